using Beadline.Core;
using Beadline.Engine;
using Beadline.Levels;

namespace Beadline.Boosters;

/// <summary>
/// What one booster kind is, as data: its bar button (0 for the laser mode and the torpedo, which
/// have none), its stock item (none for the torpedo), the level its button unlocks at, where its object's template sits in
/// the level's tuning record, and how long its object runs before it ends itself.
/// </summary>
public sealed record BoosterInfo(
    BoosterType kind,
    int button,
    ItemType? item,
    int unlockLevel,
    Func<GameConfig, GameObject?>? template,
    float duration)
{
    /// <summary>Every booster kind, indexed by its <see cref="BoosterType"/> value.</summary>
    public static readonly IReadOnlyList<BoosterInfo> All = new BoosterInfo[]
    {
        new(BoosterType.Laser, 0, ItemType.BoosterLaser, 0, null, 0f),
        new(BoosterType.Lightning, 1, ItemType.BoosterLightning, 8, static c => c.boosterLightning, 1f),
        new(BoosterType.Hammer, 2, ItemType.BoosterHammer, 9, static c => c.boosterHammer, 2f),
        new(BoosterType.Tweister, 3, ItemType.BoosterTwister, 12, static c => c.boosterTornado, 2.2f),
        new(BoosterType.Meteorolite, 4, ItemType.BoosterMeteorolite, 15, static c => c.boosterMeteorolite, 1.4f),
        // The torpedo's template is the game manager's fire balls, not a tuning-record entry.
        new(BoosterType.Torpedo, 0, null, 0, null, 0.46f),
    };

    /// <summary>The record of <paramref name="kind"/>.</summary>
    public static BoosterInfo Of(BoosterType kind) => All[(int)kind];

    /// <summary>The kinds started from the bar, in button order (button n is entry n − 1).</summary>
    public static readonly IReadOnlyList<BoosterInfo> Buttons = new[] { All[1], All[2], All[3], All[4] };
}

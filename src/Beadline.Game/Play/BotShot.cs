using System.Numerics;

namespace Beadline.Play;

/// <summary>
/// What the bot decided to do with the shooter this time: where to put the pointer (a world
/// point) and how good the shot looks for the current and for the next ball, and whether to swap
/// the two first, or whether to move to the other gun position instead.
/// </summary>
public readonly record struct BotShot(Vector3 Aim, float Value, bool Swap, float NextValue, BotTarget Target, bool Move = false)
{
    /// <summary>A press on the other gun marker at <paramref name="marker"/>, worth <paramref name="value"/> from there.</summary>
    public static BotShot MoveTo(Vector3 marker, float value) => new(marker, value, false, float.NegativeInfinity, default, true);

    /// <summary>No shot could be found (no shooter, no chain, nowhere to put the pointer).</summary>
    public static readonly BotShot None = new(Vector3.Zero, float.NegativeInfinity, false, float.NegativeInfinity, default);

    public bool IsNone => float.IsNegativeInfinity(Value);
}

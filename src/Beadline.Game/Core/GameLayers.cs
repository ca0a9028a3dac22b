using System.Runtime.CompilerServices;
using Beadline.Engine.Physics;
using Beadline.Engine.Rendering;

namespace Beadline.Core;

/// <summary>
/// The game's own layers. Physics: "PlayerPosition" holds the shooter's position markers and its
/// body, which the pointer's ray picks out to move the shooter. Drawing, back to front: the
/// backdrop, the engine's "Default" (roads, the shooter's pad), "BattleEffectBack" just behind
/// the balls (the shooter's skin, effects that stay under the balls), "Battle" (balls, chains),
/// "Effect" (pop-ups and bursts over the play) and the engine's "UI".
/// </summary>
public static class GameLayers
{
    public const int PlayerPosition = 8;

    public const string Background = "Background", BattleEffectBack = "BattleEffectBack", Battle = "Battle", Effect = "Effect";

    /// <summary>The sorting layers, back to front.</summary>
    public static IReadOnlyList<string> SortingLayerNames { get; } =
        [Background, SortingLayers.DefaultName, BattleEffectBack, Battle, Effect, SortingLayers.UIName];

    /// <summary>Names the game's physics layers in the engine (done before the first scene is built).</summary>
    public static void Register() => Layers.Name(PlayerPosition, nameof(PlayerPosition));

    /// <summary>
    /// The engine learns the game's sorting layers as soon as the game's code is loaded, so no
    /// renderer of the game can name a layer before it exists.
    /// </summary>
#pragma warning disable CA2255 // The game's draw order must hold before any of its code runs, tests included.
    [ModuleInitializer]
    internal static void DefineSortingLayers() => SortingLayers.Define(SortingLayerNames);
#pragma warning restore CA2255
}

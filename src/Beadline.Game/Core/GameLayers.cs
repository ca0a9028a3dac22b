using Beadline.Engine.Physics;

namespace Beadline.Core;

/// <summary>
/// The game's own physics layers: "PlayerPosition" holds the shooter's position markers and its
/// body, which the pointer's ray picks out to move the shooter.
/// </summary>
public static class GameLayers
{
    public const int PlayerPosition = 8;

    /// <summary>Names the game's layers in the engine (done before the first scene is built).</summary>
    public static void Register() => Layers.Name(PlayerPosition, nameof(PlayerPosition));
}

using Beadline.Engine.Scenes;

namespace Beadline.Scenes;

/// <summary>Registers the builders of every scene of the game and names the first scene.</summary>
public static class GameScenes
{
    public const string Start = "Start";
    public const string Hall = "Hall";
    public const string Game = "Game";
    public const string Loading = "Loading";

    /// <summary>Registers all scene builders (idempotent).</summary>
    public static void Register()
    {
        Core.GameLayers.Register();
        SceneManager.RegisterBuilder(Start, StartSceneBuilder.Build);
        SceneManager.RegisterBuilder(Game, GameSceneBuilder.Build);
    }
}

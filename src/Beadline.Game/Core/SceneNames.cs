using Beadline.Engine.Scenes;

namespace Beadline.Core;

/// <summary>The names of the game's scenes, and where a player goes to choose a level.</summary>
public static class SceneNames
{
    public const string Start = "Start";
    public const string Hall = "Hall";
    public const string Game = "Game";
    public const string Loading = "Loading";

    /// <summary>The level scene's background object, which the HUD dresses for the level's chapter.</summary>
    public const string GameBackground = "Bg";

    /// <summary>The map scene, or the start scene while the map does not exist yet.</summary>
    public static string MapScene => SceneManager.HasBuilder(Hall) ? Hall : Start;

    /// <summary>Leaves for the map.</summary>
    public static void LoadMap() => SceneManager.LoadScene(MapScene);
}

using Beadline.Core;
using Beadline.Engine.Scenes;

namespace Beadline.Scenes;

/// <summary>Registers the builders of every scene of the game and names the first scene.</summary>
public static class GameScenes
{
    public const string Start = SceneNames.Start;
    public const string Hall = SceneNames.Hall;
    public const string Game = SceneNames.Game;
    public const string Loading = SceneNames.Loading;

    /// <summary>
    /// Goes straight into the stored (or launch) level behind the loading screen, with the
    /// profile's services in place as the start scene would leave them.
    /// </summary>
    public static void EnterLevel()
    {
        // Straight from the command line no start scene chose the language: the services made
        // next already show texts (the lives' "Max").
        Boot.GameLanguage.EnsureLoaded();
        Profile.ProfileServices.Create();
        Boot.SceneLoader.Create().LoadScene(Game);
    }

    /// <summary>Registers all scene builders (idempotent).</summary>
    public static void Register()
    {
        Core.GameLayers.Register();
        SceneManager.RegisterBuilder(Start, StartSceneBuilder.Build);
        SceneManager.RegisterSteps(Game, GameSceneBuilder.Steps);
        SceneManager.RegisterBuilder(Loading, LoadingSceneBuilder.Build);
        SceneManager.RegisterBuilder(Hall, HallSceneBuilder.Build);
    }
}

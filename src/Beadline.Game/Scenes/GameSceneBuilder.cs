using System.Numerics;
using Beadline.Art;
using Beadline.Audio;
using Beadline.Balls;
using Beadline.Boot;
using Beadline.Bosses;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Rendering;
using Beadline.Engine.Scenes;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;
using Beadline.Engine.UI;
using Beadline.Levels;
using Beadline.Paths;
using Beadline.Platform;
using Beadline.Play;
using Beadline.Profile;
using Beadline.Scenes.Dressing;

namespace Beadline.Scenes;

/// <summary>
/// Builds the level scene, in steps (one a frame behind the loading screen): the camera, the meadow background "Bg", the object "Paths" for the
/// roads, the world canvas "BattleCanvas" for score pop-ups, the twister's centre
/// "TwisterRotation", the scene's advert service, the HUD with its score bar and the panel manager, the game manager (which
/// loads the current level as it wakes: chains "Path" + i, roads, markers and holes), the four
/// bosses "Boss0" … "Boss3" (disabled; a boss level enables its own), and the
/// shooter with its gun markers "LevelInfo/PlayerPositions", and, when the game runs with tutorials, the tutorial manager over the HUD. A level given on the command line
/// becomes the stored current level first. The scarab rush comes before the game manager (its
/// streak decides the bombs), the flower and the fireworm managers after it, and the pet
/// ("EnergyManager") once the player's progress or the level lets it play. Behind the loading
/// screen the screen announces the level when it hands over; loaded without it (tests, a direct
/// load) the game manager announces it itself. A level that cannot be loaded leaves the meadow and
/// the HUD without roads or shooter.
/// </summary>
public static class GameSceneBuilder
{
    public const string BackgroundName = SceneNames.GameBackground;

    /// <summary>The level's game manager object (parent of the chains, markers and holes).</summary>
    public const string GameManagerName = "GameManager";

    public const string TwisterRotationName = "TwisterRotation";

    /// <summary>The creature managers' objects.</summary>
    public const string ScarabRushName = "ScarabRushManager", FlowerName = "FlowerManager", FirewormName = "FirewormManager";

    /// <summary>The build's steps, in their fixed order.</summary>
    public static readonly IReadOnlyList<string> StepNames = new[] { "content", "meadow", "hud", "bosses", "level", "shooter", "helpers" };

    /// <summary>
    /// The build as steps (each yield names the step that follows), so behind the loading screen
    /// the scene is built over several frames; loaded at once, the steps run in one go.
    /// </summary>
    public static IEnumerable<string> Steps(Scene scene)
    {
        var art = ArtLibrary.Shared;
        yield return StepNames[0];
        RoadResources.Register();
        AssetManager.GetOrCreate();
        GameLanguage.EnsureLoaded();
        yield return StepNames[1];
        TakeLaunchLevel();
        BuildCamera();
        MusicPlayer.Create(SoundBank.MusicLevel);
        BuildBackground(art);
        _ = new GameObject(RoadBuilder.PathsObjectName);
        BuildBattleCanvas();
        _ = new GameObject(TwisterRotationName);
        _ = new GameObject("AdsManager").AddComponent<AdsManager>();
        yield return StepNames[2];
        var hud = GameHudBuilder.Build(art);
        ScoreBarBuilder.Attach(art);
        yield return StepNames[3];
        // The streak is read as the level places its bombs; the flower draws its first wait from
        // the level run's own random sequence, after the level is built.
        _ = new GameObject(ScarabRushName).AddComponent<ScarabRushManager>();
        var go = new GameObject(GameManagerName);
        go.SetActive(false);
        var gm = go.AddComponent<GameManager>();
        // The bosses are there before the level loads, so a boss level can enable its own.
        BossBuilder.Build(gm, art);
        yield return StepNames[4];
        StartGameManager(gm);
        _ = new GameObject(FlowerName).AddComponent<FlowerManager>();
        _ = new GameObject(FirewormName).AddComponent<FirewormManager>();
        yield return StepNames[5];
        var shooter = ShooterBuilder.Build(art);
        yield return StepNames[6];
        if (LaunchSettings.Pets && PetEnergyManager.PetPlays(Global.MaxLevel(), Global.get_instance().CurrentLevel)) PetBuilder.Build(art);
        if (gm.levelLoaded && LaunchSettings.Tutorials) TutorialBuilder.Build(hud);
        // The map this level returns to: its own chapter, and the next after a chapter's last level.
        UI.ChapterPageBuilder.Prepare(MapLayout.ChapterOf(CurrentLevel()));
        if (MapLayout.ChapterOf(CurrentLevel() + 1) != MapLayout.ChapterOf(CurrentLevel())) UI.ChapterPageBuilder.Prepare(MapLayout.ChapterOf(CurrentLevel() + 1));
        if (gm.levelLoaded) yield break;
        // Nothing to play: the meadow and the HUD stay, without a shooter waiting for a level.
        shooter.gameObject.SetActive(false);
        GameObject.Find(ShooterBuilder.LevelInfoName)?.SetActive(false);
    }

    /// <summary>The level to play: the command line's when given, else the stored current level (1 when none).</summary>
    public static int CurrentLevel() => LaunchSettings.LevelToPlay();

    // "Go straight into level N" is asked once: it becomes the stored current level, which the
    // game manager, the HUD and a replay read.
    private static void TakeLaunchLevel()
    {
        if (LaunchSettings.Level is not { } level) return;
        PrefStore.SetInt(StoreKeys.CurrentLevel, level);
        LaunchSettings.Level = null;
    }

    private static void BuildCamera()
    {
        var go = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        go.transform.position = new Vector3(0f, 0f, -10f);
        var cam = go.AddComponent<Camera>();
        cam.backgroundColor = new Color(0.23f, 0.54f, 0.18f);
    }

    private static void BuildBackground(ArtLibrary art)
    {
        var bg = new GameObject(BackgroundName);
        bg.transform.position = new Vector3(0f, 0f, 50f);
        var renderer = bg.AddComponent<SpriteRenderer>();
        renderer.sprite = art.Get(GameBackground.Name);
        renderer.sortingLayerName = GameLayers.Background;
        bg.AddComponent<ViewCover>();
    }

    private static void BuildBattleCanvas()
    {
        var go = GameObject.CreateUI(GameManager.BattleCanvasName);
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.sortingLayerName = GameLayers.Effect;
    }

    // The game manager loads the level as it wakes.
    private static void StartGameManager(GameManager gm)
    {
        gm.configAsset = GameConfigEditor.CreateSceneAsset();
        gm.sounds = SoundManager.Clips;
        gm.announceLevelLoaded = SceneManager.GetSceneByName(GameScenes.Loading) is null;
        gm.gameObject.SetActive(true);
    }
}

using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Audio;
using Beadline.Engine.Localization;
using Beadline.Engine.Scenes;
using Beadline.Engine.Services;
using Beadline.Engine.UI;
using Beadline.Game.Tests.Platform;
using Beadline.Levels;
using Beadline.Platform;
using Beadline.Play;
using Beadline.Profile;
using Beadline.Scenes;
using Beadline.UI;

namespace Beadline.Game.Tests.UI.Hud;

/// <summary>
/// A fresh engine context with a level scene made of the HUD, its panel manager, the profile, the
/// notice panel and a game manager holding a hand-made level record (collect 12, 90 s, stars
/// 1000/2000/3000) whose chains have rolled in. Sounds are recorded, adverts are scripted, the
/// <see cref="GameEventType.Lose"/> events and the scene loads are counted.
/// </summary>
public abstract class HudFixture
{
    public static readonly int[] Thresholds = { 1000, 2000, 3000 };

    /// <summary>An advert service whose video readiness the test sets; it records what was asked of it.</summary>
    protected sealed class ScriptedAds : Behaviour, IAdsManager
    {
        public bool ready = true;
        public Action? pending;
        public string? placement;
        public int interstitials;

        public bool RewardVideoAvailable() => ready;

        public void ShowRewardVideo(Action callback, string actionName = "")
        {
            pending = callback;
            placement = actionName;
        }

        public void ShowInstertitialAds() => interstitials++;
    }

    protected HudFixture()
    {
        Logs = EngineContext.Reset();
        Clock.Use(new FakeClock(new DateTime(2026, 3, 14, 15, 9, 26, DateTimeKind.Local)));
        Sounds = new RecordingAudioBackend();
        AudioOutput.Use(Sounds);
        Adverts = TestServices.Install<ScriptedAds>();
        Localization.Set("Notify_Coin", "Not enough coins!");
        Localization.Set("Notify_Ads_Not_Ready", "No video available right now.");
        Localization.Set("Level", "Level");
        EventCenter.get_instance().register(GameEventType.Lose, (_, _) => LoseEvents++);
        SceneManager.RegisterBuilder(GameScenes.Game, _ => BuildLevel());
        SceneManager.RegisterBuilder(GameScenes.Start, _ => StartLoads++);
        SceneManager.LoadScene(GameScenes.Game);
        EngineLoop.Tick();
        Sounds.Played.Clear();
    }

    protected LogCapture Logs { get; }

    protected RecordingAudioBackend Sounds { get; }

    protected ScriptedAds Adverts { get; }

    protected int LoseEvents { get; private set; }

    protected int LevelBuilds { get; private set; }

    protected int StartLoads { get; private set; }

    protected static GameUI Hud => GameUI.get_instance()!;

    protected static GameManager Manager => GameManager.get_instance()!;

    protected static UIManager Panels => UIManager.get_instance()!;

    protected static User Player => User.get_instance()!;

    protected static NotifyPanel Notices => NotifyPanel.get_instance()!;

    /// <summary>The level record the game manager plays: a collect level unless told otherwise.</summary>
    protected static LevelData Level(COMPLETE goal = COMPLETE.Collect) => new()
    {
        level = 1,
        levelType = (int)goal,
        limit = 12,
        time = 90,
        stars = new List<int>(Thresholds),
    };

    private void BuildLevel()
    {
        LevelBuilds++;
        GameHudBuilder.Build();
        var gm = new GameObject("GameManager").AddComponent<GameManager>();
        gm.levelData = Level();
        gm.targetType = BallType.Dragonfly;
        gm.rollingEnd = true;
    }

    /// <summary>Runs frames for about <paramref name="seconds"/> of game time.</summary>
    protected static void RunFor(float seconds) => EngineLoop.Run((int)MathF.Ceiling(seconds * 60f));

    /// <summary>Opens a panel and lets it pop in.</summary>
    protected static T Open<T>(PanelType type) where T : PanelBase
    {
        var panel = (T)Panels.ShowPanel(type)!;
        RunFor(0.3f);
        return panel;
    }

    /// <summary>Texts of the notices now floating.</summary>
    protected static string[] NoticeTexts() =>
        Enumerable.Range(0, Notices.transform.childCount)
            .Select(i => Notices.transform.GetChild(i).gameObject.GetComponentInChildren<Text>()!.text).ToArray();
}

using System.Globalization;
using System.Numerics;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Content;
using Beadline.Engine.Rendering;
using Beadline.Engine.Scenes;
using Beadline.Engine.UI;
using Beadline.Play;

using Beadline.UI.Hud;

namespace Beadline.UI;

/// <summary>
/// The level's HUD (scene singleton): the goal display with its clock, target count and progress
/// bar, the pause button with its menu and overlay, the goal dialog at the start, the time-up
/// banner, the level-complete sequence that ends in the win panel, and the pet's run back to the
/// map. Its children "Boosters", "GameScore", "Target" and "BtnPause" are the play controls,
/// hidden while a tutorial shows and for good once the level is won. It listens to
/// <see cref="GameEventType.LevelLoaded"/>, <see cref="GameEventType.CollectTarget"/>,
/// <see cref="GameEventType.Win"/>, <see cref="GameEventType.TutorialShow"/> and
/// <see cref="GameEventType.TutorialHide"/> from its creation to its destruction.
/// </summary>
public sealed partial class GameUI : PlayControls
{
    public const string BoostersName = "Boosters", GameScoreName = "GameScore", TargetName = "Target", BtnPauseName = "BtnPause", BtnResumeName = "BtnResume";
    public const string GuideTargetPositionName = "GuideTargetPosition";

    /// <summary>The play controls, in the order they are hidden.</summary>
    public static IReadOnlyList<string> PlayControlNames { get; } = [BoostersName, GameScoreName, TargetName, BtnPauseName];

    /// <summary>Resource path of a chapter's level background, followed by the chapter in two digits.</summary>
    public const string BackgroundPath = "Textures/Background/game_bg_";

    /// <summary>Levels per chapter of the map.</summary>
    public const int LevelsPerChapter = 20;

    public Slider? progress;

    /// <summary>The free boosters by video this level run still offers.</summary>
    public readonly BoosterAdsCounts boosterAdsCounts = new();

    /// <summary>The time-goal display.</summary>
    public GameObject? timeTargetRoot;

    /// <summary>The clock text; its parent is the clock display.</summary>
    public Text? txtGameTime;

    /// <summary>The collect-goal display.</summary>
    public GameObject? targetRoot;

    public Image? targetIcon;
    public Text? txtTarget;

    /// <summary>The boss-goal display, shown in boss levels in place of the goal bar.</summary>
    public GameObject? bossTargetRoot;

    /// <summary>The pause menu's buttons.</summary>
    public GameObject? bottomButtons;

    /// <summary>The pause overlay.</summary>
    public GameObject? goStop;

    /// <summary>Template of the goal dialog (a <see cref="TargetPanel"/>).</summary>
    public GameObject? targetDialog;

    /// <summary>The level-complete banner.</summary>
    public GameObject? levelComplete;

    public GameObject? effectFireworks, effectBlackhole, effectYanhua, effectSpeedLine;

    /// <summary>The full-screen dimming image behind the goal dialog.</summary>
    public Image? mask;

    public GameObject? timeUp;

    /// <summary>The skip button of the pet's run.</summary>
    public GameObject? clickSkip;

    /// <summary>The big fireworks of the level-complete sequence, once made.</summary>
    public GameObject? yanhua;

    /// <summary>The decorative cloud transition of the level's end.</summary>
    public CloudTransition? cloud;

    private EventSignal? levelLoadedSignal, winSignal, tutorialShowSignal, tutorialHideSignal;
    private onEventFunc? onCollectTarget;
    private int shownSeconds = int.MinValue;
    private bool won;
    private float shownProgress = float.NaN;

    /// <summary>Where the collect-target icon is: the destination of flying targets.</summary>
    public override Vector3 TargetPosition => targetIcon is not null ? targetIcon.transform.position : Vector3.Zero;

    /// <summary>The HUD's own transform, parent of what flies over it.</summary>
    public override Transform HudRoot => transform;

    /// <summary>The HUD's height in canvas units (the screen's height as the HUD lays it out).</summary>
    public float ScreenHeight => transform is RectTransform rt && rt.rect.height > 0f ? rt.rect.height : RectTransform.ReferenceSize.Y;

    private static GameManager? Manager => GameManager.get_instance();

    /// <summary>The level scene's HUD, or null while there is none.</summary>
    public static new GameUI? get_instance() => s_instance as GameUI;

    protected override void Init()
    {
        levelLoadedSignal = new EventSignal(GameEventType.LevelLoaded, OnLevelLoaded);
        // A target count that is not a number counts as none.
        onCollectTarget = (_, p) => OnCollectTarget(p is int n ? n : 0);
        winSignal = new EventSignal(GameEventType.Win, OnWin);
        tutorialShowSignal = new EventSignal(GameEventType.TutorialShow, HideUI);
        tutorialHideSignal = new EventSignal(GameEventType.TutorialHide, OnTutorialHide);
        levelLoadedSignal.Register();
        EventCenter.get_instance().register(GameEventType.CollectTarget, onCollectTarget);
        winSignal.Register();
        tutorialShowSignal.Register();
        tutorialHideSignal.Register();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        levelLoadedSignal?.Unregister();
        if (onCollectTarget is not null) EventCenter.get_instance().unregEvent(GameEventType.CollectTarget, onCollectTarget);
        winSignal?.Unregister();
        tutorialShowSignal?.Unregister();
        tutorialHideSignal?.Unregister();
    }

    protected override void Start()
    {
        if (txtGameTime is not null) txtGameTime.text = string.Empty;
        shownSeconds = int.MinValue;
        SetProgress(0f);
        ShowChapterBackground();
        Global.get_instance().firstLoad = false;
    }

    protected override void Update()
    {
        if (Manager is not { levelData: { } data } gm) return;
        if (data.levelType == (int)COMPLETE.Time)
        {
            SetClock(Mathf.RoundToInt(data.time - gm.gameTimer));
            SetProgress(data.time > 0 ? gm.gameTimer / data.time : 0f);
            return;
        }
        SetClock(Mathf.RoundToInt(gm.gameTimer));
        if (data.levelType == (int)COMPLETE.ClearBalls) SetProgress(gm.CreatedBallProgress);
    }

    /// <summary>Chapter of a level: the level over <see cref="LevelsPerChapter"/>, rounded up.</summary>
    public static int Chapter(int level) => (level + LevelsPerChapter - 1) / LevelsPerChapter;

    /// <summary>Resource path of the background of <paramref name="level"/>'s chapter ("…game_bg_03" for level 45).</summary>
    public static string BackgroundFor(int level) => BackgroundPath + Chapter(level).ToString("00", CultureInfo.InvariantCulture);

    /// <summary>The level being played: the game manager's, else the level the scene was built for.</summary>
    public static int CurrentLevel => GameManager.get_instance()?.level ?? LaunchSettings.LevelToPlay();

    /// <summary>Hides the play controls.</summary>
    public override void HideUI() => SetPlayControls(false);

    /// <summary>The map scene, or the start scene while the map does not exist yet.</summary>
    public static string MapScene => SceneNames.MapScene;

    /// <summary>Leaves the level for the map.</summary>
    public static void LoadMap() => SceneNames.LoadMap();

    private void ShowChapterBackground()
    {
        var bg = GameObject.Find(SceneNames.GameBackground);
        var renderer = bg?.GetComponent<SpriteRenderer>();
        if (renderer is null) return;
        var path = BackgroundFor(LaunchSettings.LevelToPlay());
        if (Resources.Exists(path) && Resources.Load<Sprite>(path) is { } sprite) renderer.sprite = sprite;
    }

    private void OnLevelLoaded()
    {
        if (Manager is not { levelData: { } data } gm) return;
        var clock = txtGameTime?.transform.parent?.gameObject;
        switch ((COMPLETE)data.levelType)
        {
            case COMPLETE.Time:
                clock?.SetActive(true);
                timeTargetRoot?.SetActive(true);
                targetRoot?.SetActive(false);
                break;
            case COMPLETE.Collect:
                clock?.SetActive(false);
                timeTargetRoot?.SetActive(false);
                targetRoot?.SetActive(true);
                if (targetIcon is not null)
                {
                    targetIcon.sprite = gm.GetTargetIcon();
                    targetIcon.enabled = targetIcon.sprite is not null;
                    TargetIconBacks.Show(targetIcon.transform.parent, targetIcon.sprite);
                }
                if (txtTarget is not null) txtTarget.text = "0/" + data.limit.ToString(CultureInfo.InvariantCulture);
                break;
            case COMPLETE.ClearBalls:
                clock?.SetActive(false);
                timeTargetRoot?.SetActive(false);
                if (targetIcon is not null) targetIcon.transform.localPosition = new Vector3(0f, 3.8f, 0f);
                break;
            case COMPLETE.KillBoss:
                clock?.SetActive(false);
                targetRoot?.SetActive(false);
                // The boss carries its own health bar; the goal bar has nothing to count.
                progress?.gameObject.SetActive(false);
                bossTargetRoot?.SetActive(true);
                break;
        }
        StartCoroutine(TargetDialogRoutine());
    }

    private void OnCollectTarget(int count)
    {
        if (Manager?.levelData is not { } data) return;
        if (txtTarget is not null) txtTarget.text = count.ToString(CultureInfo.InvariantCulture) + "/" + data.limit.ToString(CultureInfo.InvariantCulture);
        SetProgress(data.limit > 0 ? (float)count / data.limit : 0f);
    }

    private void OnTutorialHide()
    {
        if (won || Manager is { win: true }) return;
        SetPlayControls(true);
    }

    private void SetPlayControls(bool shown)
    {
        foreach (var name in PlayControlNames) transform.Find(name)?.gameObject.SetActive(shown);
    }

    private void SetClock(int seconds)
    {
        if (seconds == shownSeconds || txtGameTime is null) return;
        shownSeconds = seconds;
        txtGameTime.text = seconds.ToString(CultureInfo.InvariantCulture);
    }

    private void SetProgress(float value)
    {
        if (progress is null || value == shownProgress) return;
        shownProgress = value;
        progress.SetValueWithoutNotify(value);
    }
}

using System.Collections;
using System.Globalization;
using System.Numerics;
using Beadline.Balls;
using Beadline.Bosses;
using Beadline.Chains;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Audio;
using Beadline.Engine.Routines;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;
using Beadline.Levels;
using Beadline.Profile;

namespace Beadline.Play;

/// <summary>
/// The game manager of a level run (scene singleton). When it wakes it loads the current level
/// (store "CurrentLevel") from the content packs: one chain controller per path, the spawn lists
/// with their special balls, the star thresholds, the roads and the boss stands. Each frame it
/// runs the bomb freeze, then the play step (loss check, clock, chains, the danger-zone speed
/// rule, power-ups, win check), the draining after giving up and the revive pull-back. It owns
/// the score, the continues, giving up and the end of the run.
/// A game manager whose level was not loaded by itself (chain and shooter fixtures fill one by
/// hand; <see cref="levelLoaded"/> clear) only drives and drains its chains: no goals, no speed
/// rule, no power-ups, no revive step and no scoring of destroyed balls.
/// </summary>
public sealed partial class GameManager : CreatureRun
{
    /// <summary>Seconds of bomb freeze added by each bomb explosion.</summary>
    public override float BOMB_TIME => 0.3f;

    /// <summary>Name of the scene object that parents the score pop-ups.</summary>
    public const string BattleCanvasName = "BattleCanvas";

    public int level = 1;

    /// <summary>The scene's tuning asset; <see cref="config"/> is taken from it by reference.</summary>
    public GameConfigEditor? configAsset;

    /// <summary>Each path's control points.</summary>
    public List<List<Vector3>> paths = new();

    /// <summary>The run has been won (set once).</summary>
    public bool win;

    /// <summary>Seconds of play so far.</summary>
    public float gameTimer;

    /// <summary>The level was loaded by this manager, so the level-run rules apply.</summary>
    public bool levelLoaded;

    /// <summary>The level is the player's next unbeaten one.</summary>
    public bool newLevel;

    /// <summary>A chain is in the danger zone this frame.</summary>
    public bool needNotify;

    /// <summary>Balls the chains create in all (summed once the level is loaded).</summary>
    public int totalBalls;

    /// <summary>Seconds of frozen play left after bomb explosions.</summary>
    public float bombTimer;

    /// <summary>The collect target of a Collect level.</summary>
    public BallType targetType;

    /// <summary>Targets collected so far.</summary>
    public int targetCount;

    /// <summary>Index of the enabled boss in <see cref="listBoss"/>.</summary>
    public int bossIndex;

    /// <summary>The scene's four bosses, disabled until a boss level picks one.</summary>
    public List<BossBase?> listBoss = new();

    /// <summary>The scene object "BattleCanvas", parent of the score pop-ups.</summary>
    public Transform? battleCanvas;

    /// <summary>Clips by name (the audio library); without them the run is silent.</summary>
    public IReadOnlyDictionary<string, AudioClip>? sounds;

    /// <summary>
    /// Set by the level scene when no loading screen exists to announce the level: the game
    /// manager then sends <see cref="GameEventType.LevelLoaded"/> itself on its first frame.
    /// </summary>
    public bool announceLevelLoaded;

    internal bool replayLoad;
    private EventListener<Ball>? onBallDestroyed;
    private onEventFunc? onPanelShow, onPanelHide;

    private int comboWithoutShooter;

    /// <summary>
    /// The chain-reaction counter of the current shot: the shooter's <c>Combo</c>, which the chains
    /// raise. A level run without a shooter (headless chain tests) keeps it here.
    /// </summary>
    public override int Combo
    {
        get => PlayerControl.instance is { } shooter ? shooter.Combo : comboWithoutShooter;
        set
        {
            comboWithoutShooter = value;
            if (PlayerControl.instance is { } shooter && shooter.Combo != value) shooter.Combo = value;
        }
    }

    /// <summary>True while the level plays: running, in the Moving state, no panel open.</summary>
    public override bool Running => running && gameState == GameState.Moving && !panelShow;

    /// <summary>At least one panel is open.</summary>
    public override bool panelShow => PanelHost.IsPanelShown;

    /// <summary>True when any chain pulls a segment back.</summary>
    public bool BallsBacking
    {
        get
        {
            foreach (var chain in levelInfos) if (chain.ballsBackward.Count > 0) return true;
            return false;
        }
    }

    /// <summary>A boss level (goal 3).</summary>
    public bool BossLevel => levelData?.levelType == (int)COMPLETE.KillBoss;

    /// <summary>The enabled boss, or null when the level has none.</summary>
    public BossBase? Boss => bossIndex >= 0 && bossIndex < listBoss.Count ? listBoss[bossIndex] : null;

    /// <summary>Where the enabled boss stands (the origin when there is none).</summary>
    public Vector3 BossPosition => Boss is { } boss ? boss.transform.position : Vector3.Zero;

    /// <summary>Created balls over all chains as a share of <see cref="totalBalls"/> (the HUD bar of clear-all levels).</summary>
    public float CreatedBallProgress
    {
        get
        {
            if (totalBalls <= 0) return 0f;
            int created = 0;
            foreach (var chain in levelInfos) created += chain.countOfCreatedBalls;
            return (float)created / totalBalls;
        }
    }

    protected override void Init()
    {
        if (configAsset is not null) config = configAsset.config;
        level = PrefStore.GetInt(StoreKeys.CurrentLevel, 1);
        // A level run draws from the start of one of the seed's sequences, picked by how often the
        // level was started before: it depends on the level, the seed, the attempt and the player's
        // inputs only, never on the levels and screens before it, and a replay deals new chains.
        int attempt = LevelAttempts.get_instance().Begin(level);
        // The day's quests are drawn (when due) before the run's sequence starts, never inside it.
        QuestManager.get_instance().CheckDay();
        Rand.Restart(attempt);
        if (attempt > 0) Log.Info($"Level {level.ToString(CultureInfo.InvariantCulture)}: attempt {(attempt + 1).ToString(CultureInfo.InvariantCulture)} in this session");
        newLevel = level == Global.MaxLevel() + 1;
        BallTemplates.FillMissing(this);
        PlayTemplates.FillMissing(this);
        CreatureSetup.FillMissing(this);
        Boosters.BoosterTemplates.FillMissing(this);
        LoadLevel();
        gameTimer = 0f;
        win = false;
        battleCanvas = GameObject.Find(BattleCanvasName)?.transform;
        PrefStore.SetString(StoreKeys.LastScene, "Game");
        boosters.Reset();
    }

    protected override void Start()
    {
        outcome.Reset();
        if (!levelLoaded)
        {
            if (levelLoadFailed) LeaveUnloadableLevel();
            return;
        }
        gameState = GameState.Moving;
        ResetCreatePowerUpRate();
        onBallDestroyed ??= new EventListener<Ball>(GameEventType.BallDestroy, OnBallDestroyed);
        onPanelShow ??= static (_, _) => { };
        onPanelHide ??= static (_, _) => { };
        var events = EventCenter.get_instance();
        onBallDestroyed.Register();
        events.register(GameEventType.PanelShow, onPanelShow);
        events.register(GameEventType.PanelHide, onPanelHide);
        started = true;
        Platform.AnalyticsManager.LevelStart(level);
        Global.get_instance().winLevel = false;
        if (replayLoad || announceLevelLoaded)
        {
            replayLoad = false;
            EventCenter.get_instance().sendEvent(GameEventType.LevelLoaded, 0);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        var events = EventCenter.get_instance();
        onBallDestroyed?.Unregister();
        if (onPanelShow is not null) events.unregEvent(GameEventType.PanelShow, onPanelShow);
        if (onPanelHide is not null) events.unregEvent(GameEventType.PanelHide, onPanelHide);
    }

    protected override void Update()
    {
        if (bombTimer > 0f)
        {
            bombTimer = Math.Max(0f, bombTimer - Time.deltaTime);
            return;
        }
        bool panel = panelShow;
        // Draining chains are driven by the losing step alone.
        if (running && !win && !panel && gameState != GameState.Losing) PlayStep();
        if (gameState == GameState.Losing)
        {
            if (!panel) LosingStep();
        }
        else if (gameState == GameState.Rivive && running && !panel && levelLoaded)
        {
            RevivingStep();
        }
    }

    private void PlayStep()
    {
        CheckLose();
        gameTimer += Time.deltaTime;
        for (int i = 0; i < levelInfos.Count; i++) levelInfos[i].UpdateEx();
        if (!levelLoaded) return;
        CheckMovingSpeed();
        CheckCreatePowerUp();
        UpdatePowerUpTime();
        if (CheckWin()) Win();
    }

    // The chains run off the ends of their paths; once every path is empty the lose panel opens.
    private void LosingStep()
    {
        bool any = false;
        for (int i = 0; i < levelInfos.Count; i++)
        {
            if (levelInfos[i].ballsOnPath.Count == 0) continue;
            any = true;
            levelInfos[i].UpdateEx();
        }
        if (any) return;
        OpenPanel(PanelType.Lose);
        gameState = GameState.Faild;
    }

    // After a continue every chain whose head is past the middle of its path is pushed back;
    // when none is, play goes on.
    private void RevivingStep()
    {
        bool any = false;
        for (int i = 0; i < levelInfos.Count; i++)
        {
            var chain = levelInfos[i];
            if (chain.ballsOnPath.Count == 0 || chain.ballsOnPath[0].indexInPathArray <= chain.pathPoints.Count / 2) continue;
            any = true;
            chain.RiviveMoving();
        }
        if (any) return;
        gameState = GameState.Moving;
        running = true;
    }

    /// <summary>Creates the chain controller of path <paramref name="index"/> under this object ("Path" + index) and samples its path.</summary>
    public LevelPathControl AddChain(int index, List<Vector3> points)
    {
        var go = GameObject.CreateChild("Path" + index.ToString(System.Globalization.CultureInfo.InvariantCulture), transform);
        var chain = go.AddComponent<LevelPathControl>();
        levelInfos.Add(chain);
        chain.points = points;
        chain.Init();
        return chain;
    }

    /// <summary>Opens a panel of the scene's panel manager (none in scenes without one).</summary>
    public static void OpenPanel(PanelType type) => PanelHost.get_instance()?.OpenPanel(type);

    /// <summary>Adds <see cref="BOMB_TIME"/> of bomb freeze.</summary>
    public override void BombTime() => bombTimer += BOMB_TIME;

    /// <summary>Plays a clip of the audio library by its field name; silent without the library.</summary>
    public override void PlaySound(string clip)
    {
        if (sounds is not null && sounds.TryGetValue(clip, out var c)) AudioOutput.PlayEffect(c);
    }

    /// <summary>Plays the first clip of a list of the audio library ("combos0" …).</summary>
    public override void PlayFirstOf(string list) => PlaySound(list + "0");

    /// <summary>Waits, then runs an action (the blast of a bomb in a scene without a scarab rush).</summary>
    internal static IEnumerator After(float seconds, Action action)
    {
        yield return new WaitForSeconds(seconds);
        action();
    }
}

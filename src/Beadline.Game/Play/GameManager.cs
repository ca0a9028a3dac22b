using System.Collections;
using System.Numerics;
using Beadline.Balls;
using Beadline.Chains;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Audio;
using Beadline.Engine.Routines;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;
using Beadline.Levels;

namespace Beadline.Play;

/// <summary>
/// The game manager of a level run (scene singleton). This part holds what the chains, the balls
/// and the shooter read or call: the run's state and flags, the tuning record, the level record,
/// the chain controllers, the score operations, the combo hand-off, the ball and effect templates
/// and the explosion area. The per-frame update here runs the bomb freeze, the loss check, the
/// clock and each chain's update. Still to come with the level run: loading the level from the
/// packs, special-ball placement, star thresholds, the danger-zone speed rule, power-up grants,
/// win checks, continues and the result panels.
/// </summary>
public sealed partial class GameManager : SingletonMonoBehavior<GameManager>
{
    /// <summary>Seconds of bomb freeze added by each bomb explosion.</summary>
    public float BOMB_TIME => 0.3f;

    public int level = 1;
    public LevelData? levelData;

    /// <summary>The scene's tuning asset; <see cref="config"/> is taken from it by reference.</summary>
    public GameConfigEditor? configAsset;

    public GameConfig config = GameConfig.CreateSceneAsset();

    /// <summary>The chain controllers, one per path, in path order.</summary>
    public List<LevelPathControl> levelInfos = new();

    /// <summary>Each path's control points.</summary>
    public List<List<Vector3>> paths = new();

    public GameState gameState = GameState.NotStart;
    public bool running = true;
    public bool win;
    public float gameTimer;

    /// <summary>The opening roll-in of the chains has ended.</summary>
    public bool rollingEnd;

    /// <summary>Seconds of frozen play left after bomb explosions.</summary>
    public float bombTimer;

    public BallType targetType;
    public int targetCount;

    // Power-ups and boosters as the chains and the shooter read them.
    public bool isSlow;
    public bool isStopped;
    public bool isMovingBack;
    public bool isSpeedupFlying;
    public float movingBackTimer;
    public bool usingLaser;
    public bool usingLightning;

    /// <summary>Clips by name (the audio library); without them the run is silent.</summary>
    public IReadOnlyDictionary<string, AudioClip>? sounds;

    private int comboWithoutShooter;

    /// <summary>
    /// The chain-reaction counter of the current shot: the shooter's <c>Combo</c>, which the chains
    /// raise. A level run without a shooter (headless chain tests) keeps it here.
    /// </summary>
    public int Combo
    {
        get => PlayerControl.instance is { } shooter ? shooter.Combo : comboWithoutShooter;
        set
        {
            comboWithoutShooter = value;
            if (PlayerControl.instance is { } shooter && shooter.Combo != value) shooter.Combo = value;
        }
    }

    /// <summary>True while the level plays: running, in the Moving state.</summary>
    public bool Running => running && gameState == GameState.Moving;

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
    public bool BossLevel => levelData?.levelType == 3;

    protected override void Init()
    {
        if (configAsset is not null) config = configAsset.config;
        level = PrefStore.GetInt("CurrentLevel", 1);
        BallTemplates.FillMissing(this);
    }

    protected override void Update()
    {
        if (bombTimer > 0f)
        {
            bombTimer = Math.Max(0f, bombTimer - Time.deltaTime);
            return;
        }
        if (running && !win && gameState != GameState.Losing)
        {
            CheckLose();
            gameTimer += Time.deltaTime;
            for (int i = 0; i < levelInfos.Count; i++) levelInfos[i].UpdateEx();
        }
        else if (gameState == GameState.Losing)
        {
            for (int i = 0; i < levelInfos.Count; i++)
            {
                if (levelInfos[i].ballsOnPath.Count > 0) levelInfos[i].UpdateEx();
            }
        }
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

    /// <summary>A ball of some chain is at or beyond its loss point: the run is lost.</summary>
    public void CheckLose()
    {
        if (gameState is GameState.Rivive or GameState.Losing or GameState.Win or GameState.Faild) return;
        foreach (var chain in levelInfos)
        {
            int limit = chain.pathPoints.Count - 600;
            foreach (var b in chain.ballsOnPath)
            {
                if (b.indexInPathArray >= limit)
                {
                    Lose();
                    return;
                }
            }
        }
    }

    /// <summary>Ends the run as lost (once): play stops and the continue offer follows.</summary>
    public void Lose()
    {
        if (gameState is GameState.Losing or GameState.Faild) return;
        running = false;
        gameState = GameState.Faild;
        Log.Info("Lose Game !!!!!!!!");
        onLose?.Invoke();
    }

    /// <summary>Told when the run is lost (the continue offer).</summary>
    public Action? onLose;

    /// <summary>Ends the move-back power-up.</summary>
    public void StopMovingBack()
    {
        isMovingBack = false;
        movingBackTimer = 0f;
    }

    /// <summary>Activates a power-up taken from an eliminated ball; the power-up rules install it.</summary>
    public void SetPowerUp(PowerUpType type) => onSetPowerUp?.Invoke(type);

    public Action<PowerUpType>? onSetPowerUp;

    /// <summary>Collects a target of a collect level when <paramref name="ball"/> is of the target kind.</summary>
    public bool IsTarget(Ball ball)
    {
        if (ball.type != targetType || levelData?.levelType != (int)COMPLETE.Collect) return false;
        targetCount++;
        EventCenter.get_instance().sendEvent(GameEventType.CollectTarget, targetCount);
        return true;
    }

    /// <summary>Adds <see cref="BOMB_TIME"/> of bomb freeze.</summary>
    public void BombTime() => bombTimer += BOMB_TIME;

    /// <summary>Plays a clip of the audio library by its field name; silent without the library.</summary>
    public void PlaySound(string clip)
    {
        if (sounds is not null && sounds.TryGetValue(clip, out var c)) AudioOutput.PlayEffect(c);
    }

    /// <summary>Plays the first clip of a list of the audio library ("combos0" …).</summary>
    public void PlayFirstOf(string list) => PlaySound(list + "0");

    /// <summary>Starts a routine on the game manager (effects that outlive a ball).</summary>
    public Coroutine Run(IEnumerator routine) => StartCoroutine(routine);

    /// <summary>Waits, then runs an action (used by the explosion hooks).</summary>
    internal static IEnumerator After(float seconds, Action action)
    {
        yield return new WaitForSeconds(seconds);
        action();
    }
}

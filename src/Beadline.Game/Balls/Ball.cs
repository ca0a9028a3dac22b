using System.Numerics;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Rendering;

namespace Beadline.Balls;

/// <summary>
/// One ball of the playfield: rolling in a chain on a path, waiting in the shooter, or in flight.
/// The chain controller (<see cref="IChainControl"/>) moves it through the motion flags and
/// <see cref="indexInPathArray"/>; the ball itself owns its look, its place on the path, its
/// reaction to being eliminated, its removal and fade-out, and its power-up badge.
/// Children of a ball object: "Sprite" (overlay), "SpecialSprite" (ice, bee), "VineSprite",
/// "RollRender" (the rolling sphere), "Shadow" and an optional "Trail".
/// </summary>
public sealed partial class Ball : Behaviour
{
    /// <summary>Removed from its chain and fading out; blocks any further elimination.</summary>
    public bool onDestroying;

    /// <summary>Counted towards a collect goal already.</summary>
    public bool collected;

    /// <summary>Opacity while fading out, written to the roll material's "_Alpha".</summary>
    public float alpha = 1f;

    /// <summary>The chain this ball is on or was inserted into; null in the shooter.</summary>
    public IChainControl? levelInfo;

    public GameObject? spriteObject;
    public SpriteRenderer? ballSprite;
    public SpriteRenderer? specialSprite;
    public SpriteRenderer? vineSprite;
    public TrailRenderer? trail;

    /// <summary>The rolling sphere (child "RollRender").</summary>
    public Renderer? ballRenderer;

    public bool hasPowerup;
    public PowerUpType powerUpType = PowerUpType.Slow;

    /// <summary>Seconds a badge stays on a ball that is on a path.</summary>
    public float showPowerUpTime = 6f;

    public float powerUpTimer;

    /// <summary>Time spent in the current bounce.</summary>
    public float bounceTimer;

    /// <summary>Position of a shot ball at the previous step; z 1000 means no step yet.</summary>
    public Vector3 prevPosition = new(1000f, 1000f, 1000f);

    public BallType type = BallType.Normal;
    public BallColor color = BallColor.Blue;

    /// <summary>Colours a three-colour ball still has: bit 0 Blue, bit 1 Green, bit 2 Red.</summary>
    public int color3;

    /// <summary>Remaining ice layers; 0 means no ice.</summary>
    public int iceCounter;

    private bool _hasVine;

    public bool hasCover;
    public bool hasFireworm;
    public bool isFromBoss;
    public bool isShootedBall;
    public bool isOnPath;

    /// <summary>Step factor given to the balls a newly inserted ball pushes (whole part used).</summary>
    public float shootSpeed = 20f;

    public bool isInserting;
    public bool isForwarding;
    public bool isMoving;
    public float insertingPercent;

    /// <summary>Unit direction of flight of a shot ball.</summary>
    public Vector3 fireDirection;

    /// <summary>Logical position on the path, computed from <see cref="indexInPathArray"/>.</summary>
    public Vector3 position;

    /// <summary>Index of the ball's centre in its chain's path points; larger is further along.</summary>
    public int indexInPathArray;

    /// <summary>Speed factor of chain motion.</summary>
    public float stepsOfMoving = 1f;

    /// <summary>Where a shot ball was when it hit the chain: the start of its glide.</summary>
    public Vector3 hiitedPosition;

    /// <summary>Inside a crossing range and drawn 15 orders lower.</summary>
    public bool isInCrossRange;

    /// <summary>Pairs of chain balls a shot ball may fly between (gap-shot bonus).</summary>
    public List<Ball> crossLines = new();

    /// <summary>Gap-shot bonus gathered by this shot ball.</summary>
    public int crossScore;

    /// <summary>Points this ball yields when destroyed; 0 means the default of its kind.</summary>
    public int score;

    /// <summary>Fade-out speed, in opacity per second.</summary>
    public float alphaSpeed = 5.5f;

    /// <summary>The vine attribute; writing it also shows or clears the vine sprite.</summary>
    public bool hasVine
    {
        get => _hasVine;
        set
        {
            _hasVine = value;
            vineSprite ??= FindRenderer<SpriteRenderer>(VineSpriteName);
            if (vineSprite is not null) vineSprite.sprite = value ? Config?.vine : null;
        }
    }

    /// <summary>The object's world position.</summary>
    public Vector3 Position
    {
        get => transform.position;
        set => transform.position = value;
    }

    /// <summary>This ball's position in its chain's <c>ballsOnPath</c>, or −1.</summary>
    public int Index => levelInfo is null ? -1 : levelInfo.ballsOnPath.IndexOf(this);

    /// <summary>A Normal ball without vine and ice (may carry a power-up).</summary>
    public bool IsSimpleNormalBall => type == BallType.Normal && !hasVine && iceCounter == 0;

    /// <summary>Stone, Cage, Key and DelayBomb balls survive eliminations.</summary>
    public bool Unbreakable => IsUnbreakable(type);

    public static bool IsUnbreakable(BallType kind) =>
        kind is BallType.Stone or BallType.Cage or BallType.Key or BallType.DelayBomb;

    protected override void Awake()
    {
        var roll = transform.Find(RollRenderName);
        ballRenderer = roll?.gameObject.GetComponent<Renderer>();
        rollRenderer = ballRenderer as BallRollRenderer;
        foreach (var mesh in GetComponentsInChildren<MeshRenderer>(true)) mesh.sortingLayerName = BattleLayer;
        CacheLookChildren();
        Renderers();
    }

    protected override void FixedUpdate()
    {
        var gm = BallRun.get_instance();
        var state = gm?.gameState ?? GameState.Moving;
        if (isShootedBall && state is GameState.Rivive or GameState.Losing or GameState.Win)
        {
            Destroy(gameObject);
            return;
        }
        if (onDestroying) FadeStep();
        if (isShootedBall) FlightStep();
        if (isOnPath)
        {
            CheckIsLastStone();
            PowerUpTimerStep();
        }
        MovingStone();
    }

    private static Levels.GameConfig? Config => BallRun.get_instance()?.config;
}

using System.Numerics;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Animation;
using Beadline.Engine.Storage;
using Beadline.Profile;

namespace Beadline.Balls;

/// <summary>
/// The player's shooter in a level run. It shows the skin chosen in the profile, flies in when
/// the level is loaded, holds the current ball (fired next) and the next ball, turns towards the
/// pointer while it is held and fires on release, refills itself from the colours still in play,
/// swaps its two balls, and turns its current ball into a reward ball after chain reactions.
/// A fired ball flies on its own (<see cref="Ball.FlightStep"/>) at the shooter's flight speed.
/// Children: "BallPosition0" and "BallPosition1" (the two slots), "Sprite" (the body that carries
/// the held balls; a press on its collider swaps them) and the skins in <see cref="shooterObjs"/>.
/// Lifecycle: Awake finds the children, picks the skin and registers the events; Start runs the
/// entry routine; Update reads the pointer; LateUpdate keeps the held balls' pictures upright.
/// </summary>
public sealed partial class PlayerControl : Behaviour
{
    public const string FirstSlotName = "BallPosition0";
    public const string SecondSlotName = "BallPosition1";
    public const string BodyName = "Sprite";
    public const string SkinTrailName = "Trail";

    /// <summary>Name of the object that owns the shooter's collider (a press on it swaps).</summary>
    public const string PlayerName = "Player";

    /// <summary>Animation names of every skin ("feichu": bursting out towards the level, played by the loading screen).</summary>
    public const string AnimFlyIn = "feixing", AnimIdle = "daiji", AnimFire = "fashe", AnimBurstOut = "feichu";

    /// <summary>The shooter of the current level scene.</summary>
    public static PlayerControl? instance;

    /// <summary>One object per skin (1-based in the profile); only the chosen one is active.</summary>
    public List<GameObject> shooterObjs = new();

    /// <summary>The named-animation player of the active skin.</summary>
    public AnimationPlayer? anim;

    /// <summary>Template of the shooter's own balls.</summary>
    public GameObject? ballTemplate;

    public Transform? posFirstBall;
    public Transform? posSecondBall;

    /// <summary>The body: parent of the held balls.</summary>
    public GameObject? playerSprite;

    /// <summary>Booster or combo effect last started by the shooter.</summary>
    public BoosterType boosterType = BoosterType.Laser;

    /// <summary>Line mode: standing on a horizontal line marker, firing straight along the screen's vertical.</summary>
    public bool onLine;

    /// <summary>The fire-balls pet skill is aimed; releases fire no ball.</summary>
    public bool usingFireBall;

    /// <summary>The current ball is a combo reward ball.</summary>
    public bool usingComboBall;

    /// <summary>The current ball is a lightning ball from a combo; the next release fires a strike.</summary>
    public bool usingLightning;

    /// <summary>A press that may become a shot is in progress.</summary>
    public bool mouseDown;

    /// <summary>World point where the pointer was released.</summary>
    public Vector3 touchPosition;

    public Vector3 secondBallScale = new(0.65f, 0.65f, 0.65f);

    /// <summary>Shots are allowed (false during the entry and while a booster blocks firing).</summary>
    public bool canFire = true;

    /// <summary>Shortest time between two shots, in seconds of wall-clock time.</summary>
    public float fireRate = 0.35f;

    /// <summary>Flight speed factor: the tuning record's shot speed × this, in units per second.</summary>
    public const float FlightSpeedFactor = 1.8f;

    /// <summary>Distance below which a shot touches the boss.</summary>
    public const float BossHitDistance = 1.2f;

    /// <summary>z of <see cref="Ball.prevPosition"/> before the first step of a flight.</summary>
    public const float NoPreviousStep = 1000f;

    /// <summary>
    /// Moment of the last shot, in seconds of unscaled game time (frames of 1/60 s) rather than of
    /// the wall clock, so that a level replays exactly in the window too, however its frames are timed.
    /// </summary>
    public double fireTime;

    /// <summary>The current ball (the one fired next); always the same ball as <see cref="ball0"/>.</summary>
    public Ball? ball;

    public Ball? ball0;

    /// <summary>The next ball.</summary>
    public Ball? ball1;

    /// <summary>Balls made so far in this run; index into the level's scripted shot colours.</summary>
    public int shootNumber;

    /// <summary>Laser shots left.</summary>
    public int laserCount;

    /// <summary>A pet energy ball or a colour ball is in flight, and for 0.5 s after it ends.</summary>
    public bool energyFlying;

    /// <summary>Start point of the entry flight.</summary>
    public Vector3 from;

    /// <summary>Colour of the current ball saved while it is a delay bomb.</summary>
    public BallColor tmpColor = BallColor.Blue;

    private int combo;

    static PlayerControl() => GameContext.Track(static () =>
    {
        instance = null;
    });

    public PlayerControl()
    {
        colors = new ShooterColors(this);
        input = new ShooterInput(this);
        firing = new ShooterFiring(this);
        boosters = new ShooterBoosters(this);
        entry = new ShooterEntry(this);
        combos = new ShooterCombo(this);
        pet = new ShooterPet(this);
        looks = new ShooterLooks(this, combos);
    }

    /// <summary>
    /// Chain-reaction counter of the current shot; the chain raises it, every shot clears it. The
    /// game manager keeps the chains' copy; every change made here is passed on to it.
    /// </summary>
    public int Combo
    {
        get => combo;
        set
        {
            combo = value;
            var gm = Gm;
            if (gm is not null && gm.Combo != value) gm.Combo = value;
        }
    }

    /// <summary>The skin number (1-based) this shooter shows.</summary>
    public int SkinNumber { get; private set; } = 1;

    protected override void Awake()
    {
        instance = this;
        posFirstBall = transform.Find(FirstSlotName);
        posSecondBall = transform.Find(SecondSlotName);
        playerSprite = transform.Find(BodyName)?.gameObject;
        var events = EventCenter.get_instance();
        events.register(GameEventType.LevelLoaded, OnLevelLoaded);
        events.register(GameEventType.BallDestroy, OnBallDestroy);
        events.register(GameEventType.TutorialShow, OnTutorialShow);
        events.register(GameEventType.TutorialHide, OnTutorialHide);
        SelectSkin(SelectedShooter());
    }

    protected override void Start()
    {
        StartCoroutine(StartRoutine());
    }

    protected override void OnDestroy()
    {
        var events = EventCenter.get_instance();
        events.unregEvent(GameEventType.LevelLoaded, OnLevelLoaded);
        events.unregEvent(GameEventType.BallDestroy, OnBallDestroy);
        events.unregEvent(GameEventType.TutorialShow, OnTutorialShow);
        events.unregEvent(GameEventType.TutorialHide, OnTutorialHide);
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>The profile's chosen shooter skin (1-based); the store's value when no profile is loaded.</summary>
    public static int SelectedShooter() =>
        User.get_instance()?.selectedShooter ?? PrefStore.GetInt(StoreKeys.SelectedFacadeShooter, 1);

    /// <summary>Activates skin <paramref name="skinNumber"/> (1-based) and takes its animation player.</summary>
    public void SelectSkin(int skinNumber)
    {
        if (shooterObjs.Count == 0) return;
        int index = Math.Clamp(skinNumber, 1, shooterObjs.Count) - 1;
        for (int i = 0; i < shooterObjs.Count; i++) shooterObjs[i].SetActive(i == index);
        SkinNumber = index + 1;
        anim = shooterObjs[index].GetComponent<AnimationPlayer>();
    }

    /// <summary>Shows every child of the shooter again.</summary>
    public void ShowPlayer() => SetChildrenActive(true);

    private void SetChildrenActive(bool active)
    {
        var t = transform;
        for (int i = 0; i < t.childCount; i++) t.GetChild(i).gameObject.SetActive(active);
    }

    private void OnTutorialShow(int nEvent, object? param) => SetChildrenActive(false);

    private void OnTutorialHide(int nEvent, object? param) => ShowPlayer();

    private static BallRun? Gm => BallRun.get_instance();

    /// <summary>A booster is in use (the game manager's booster flags).</summary>
    internal static bool BoosterInUse() => Gm?.IsUsingBooster ?? false;

    /// <summary>A tutorial step waits for the player.</summary>
    internal static bool TutorialGuiding() => TutorialManager.get_instance()?.guiding ?? false;

    /// <summary>True when the game state forbids firing (won, lost, draining or reviving).</summary>
    internal static bool StateBlocksRelease(GameState state) =>
        state is GameState.Win or GameState.Faild or GameState.Losing or GameState.Rivive;

    internal static GameState State => Gm?.gameState ?? GameState.Moving;
}

using System.Collections;
using System.Globalization;
using System.Numerics;
using Beadline.Balls;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Animation;
using Beadline.Engine.Routines;
using Beadline.Engine.Services;

namespace Beadline.Bosses;

/// <summary>
/// A boss beside the paths of a boss level. Its hit points are the level's limit; every shot
/// ball that reaches it and every boss-hitting booster takes one away. On a timer it spoils the
/// chains (the subclass's <see cref="Attack"/>), it moves between its two stands, and it shields
/// itself at regular times and after every fourth hit. Its death wins the level. Its timers run
/// only while the level plays.
/// </summary>
public abstract class BossBase : Behaviour, IShotTarget
{
    /// <summary>The animations every boss plays.</summary>
    public enum BossAniamtionType
    {
        Idle = 0,
        Attack = 1,
        UnderAttack = 2,
        Die = 3,
    }

    /// <summary>Seconds between moves, shield up time, seconds without a shield before the next, seconds between attacks.</summary>
    public const float MoveRate = 20f, ProtectionTime = 5f, ProtectRate = 15f, AttackRate = 15f;

    /// <summary>Seconds of play before the first attack; seconds after the level is loaded before the opening shield.</summary>
    public const float FirstAttackTime = 3f, OpeningShieldDelay = 2.5f;

    /// <summary>Hits since the last move that send the boss to its other stand behind its shield.</summary>
    public const int HitsBeforeShield = 4;

    /// <summary>Points for the kill, shown one unit above the boss.</summary>
    public const int DeathScore = 2000;

    public const string ProtectionName = "Protection", AnimationChildName = "Animation", HpSliderName = "HPSlider";
    public const string AnimIdle = "daiji", AnimAttack = "gongji", AnimUnderAttack = "shouji", AnimDie = "siwang";

    /// <summary>The arrival at a stand, layered over the others on track 1.</summary>
    public const string AnimMove = "yidong";

    /// <summary>The level on which <see cref="Boss2"/> starts without its opening shield (the boss tutorial).</summary>
    public const int UnshieldedOpeningLevel = 120;

    /// <summary>The shield picture (child "Protection").</summary>
    public GameObject? protectionImage;

    /// <summary>The boss's animation (on child "Animation").</summary>
    public AnimationPlayer? sAnimation;

    public float currentHP;
    public float maxHP;

    /// <summary>Kept for the record layout; the attack timer decides.</summary>
    public float attackCooldown;

    public BossAttackType attackType;

    /// <summary>The level's two stands.</summary>
    public List<Vector3> movePositions = new();

    /// <summary>The shield is up; damage is ignored.</summary>
    public bool protecting;

    /// <summary>Seconds the current shield has been up.</summary>
    public float timerProtection;

    /// <summary>Seconds the shield has been down.</summary>
    public float timerProtecting;

    public float timerMove;
    public float timerAttack;

    /// <summary>Hits taken since the last move.</summary>
    public int attackedCount;

    public bool everAttacked;

    /// <summary>The beam of the ice and vine attacks.</summary>
    public GameObject? effectAttack;

    /// <summary>The hit-point bar (child "HPSlider").</summary>
    public BossHpBar? sliderHP;

    private bool initialised;
    private EventSignal? levelLoadedSignal;

    /// <summary>What this boss throws.</summary>
    protected abstract BossAttackType AttackKind { get; }

    /// <summary>Whether the opening routine raises the shield on this level.</summary>
    protected virtual bool OpensShielded => true;

    /// <summary>The boss has been set up from the level (hit points, stands).</summary>
    public bool Initialised => initialised;

    /// <summary>The boss is dead.</summary>
    public bool IsDead => initialised && currentHP <= 0f;

    public Vector3 HitPosition => transform.position;

    public float HitDistance => PlayerControl.BossHitDistance;

    /// <summary>Shots of the player reach the boss while it lives; bombs and its own balls pass by.</summary>
    public bool IsHittableBy(Ball shot) => !IsDead && !shot.isFromBoss && shot.type != BallType.Bomb;

    public void OnShotHit(Ball shot) => TakeDamage(1);

    /// <summary>A lightning strike, a meteorite or a torpedo fire ball takes one hit point, as a shot does.</summary>
    public void OnBoosterHit(BoosterType booster)
    {
        if (!IsDead) TakeDamage(1);
    }

    protected override void OnEnable()
    {
        (levelLoadedSignal ??= new EventSignal(GameEventType.LevelLoaded, OnLevelLoaded)).Register();
        CreatureRun.get_instance()?.shotTargets.Add(this);
    }

    protected override void OnDisable()
    {
        levelLoadedSignal?.Unregister();
        CreatureRun.get_instance()?.shotTargets.Remove(this);
    }

    protected override void Start()
    {
        if (!initialised) Init(0, AttackKind);
    }

    /// <summary>
    /// Sets the boss up from the level: hit points from its limit (<paramref name="hp"/> is not
    /// used), the stands from its boss positions, then its parts.
    /// </summary>
    public void Init(int hp, BossAttackType attackType)
    {
        _ = hp;
        initialised = true;
        this.attackType = attackType;
        var gm = CreatureRun.get_instance();
        maxHP = currentHP = gm?.levelData?.limit ?? 0;
        movePositions.Clear();
        if (gm?.levelData is { } data)
        {
            foreach (var p in data.bossPositions)
            {
                var v = p.ToVector3();
                movePositions.Add(new Vector3(v.X, v.Y, 0f));
            }
        }
        gm?.shotTargets.Add(this);
        InitComponent();
    }

    private void InitComponent()
    {
        protectionImage ??= transform.Find(ProtectionName)?.gameObject;
        sAnimation ??= transform.Find(AnimationChildName)?.gameObject.GetComponent<AnimationPlayer>();
        sliderHP ??= transform.Find(HpSliderName)?.gameObject.GetComponent<BossHpBar>();
        if (sAnimation is not null)
        {
            sAnimation.Complete -= OnAnimationComplete;
            sAnimation.Complete += OnAnimationComplete;
        }
        sliderHP?.SetValue(1f);
    }

    private void OnAnimationComplete(TrackEntry entry)
    {
        if (entry.TrackIndex != 0 || entry.AnimationName is AnimDie or AnimIdle) return;
        Log.Info("Animation end, " + entry.AnimationName);
        PlayAniamtion(BossAniamtionType.Idle);
    }

    private void OnLevelLoaded()
    {
        if (!initialised) Init(0, AttackKind);
        StartCoroutine(Opening());
    }

    // The first move at once, the shield a moment later.
    private IEnumerator Opening()
    {
        MoveLogic();
        yield return new WaitForSeconds(OpeningShieldDelay);
        if (OpensShielded && !IsDead) StartProtect();
    }

    protected override void Update()
    {
        var gm = CreatureRun.get_instance();
        if (!initialised || gm is null || !gm.Running) return;
        float dt = Time.deltaTime;
        timerMove += dt;
        timerAttack += dt;
        if (protecting) timerProtection += dt;
        else timerProtecting += dt;
        if (timerMove >= MoveRate) MoveLogic();
        if (timerProtection >= ProtectionTime) RemoveProtection();
        if (timerProtecting >= ProtectRate) StartProtect();
        if (timerAttack > FirstAttackTime && !everAttacked)
        {
            everAttacked = true;
            Attack();
        }
        if (timerAttack >= AttackRate) Attack();
    }

    /// <summary>One point of damage or more; ignored behind the shield and once dead.</summary>
    public virtual void TakeDamage(int damage)
    {
        if (protecting || currentHP <= 0f) return;
        PlayAniamtion(BossAniamtionType.UnderAttack);
        currentHP -= damage;
        Log.Info("TakeDamage, HP = " + currentHP.ToString(CultureInfo.InvariantCulture));
        sliderHP?.SetValue(maxHP > 0f ? currentHP / maxHP : 0f);
        var gm = CreatureRun.get_instance();
        if (currentHP <= 0f)
        {
            Die();
            return;
        }
        gm?.PlaySound(BossSoundNames.Hit);
        attackedCount++;
        if (attackedCount >= HitsBeforeShield)
        {
            MoveLogic();
            StartProtect();
        }
    }

    /// <summary>To the other stand at once; the hit count and the move timer start again.</summary>
    public virtual void MoveLogic()
    {
        attackedCount = 0;
        timerMove = 0f;
        if (movePositions.Count == 0) return;
        var target = movePositions.Count > 1 && transform.position == movePositions[0] ? movePositions[1] : movePositions[0];
        if (transform.position == target) return;
        transform.position = target;
        if (sAnimation is not null && sAnimation.HasAnimation(AnimMove)) sAnimation.SetAnimation(1, AnimMove, false);
        CreatureRun.get_instance()?.PlaySound(BossSoundNames.Move);
    }

    /// <summary>The common start of every attack: the timer, the animation, the log and the sound.</summary>
    public virtual void Attack()
    {
        timerAttack = 0f;
        PlayAniamtion(BossAniamtionType.Attack);
        Log.Info("Attack");
        CreatureRun.get_instance()?.PlaySound(BossSoundNames.Attack);
    }

    /// <summary>The boss falls: the kill's points, the win, the bar hidden.</summary>
    public virtual void Die()
    {
        Log.Info("Die");
        PlayAniamtion(BossAniamtionType.Die);
        var gm = CreatureRun.get_instance();
        gm?.PlaySound(BossSoundNames.Die);
        gm?.AddScore(DeathScore, transform.position + new Vector3(0f, 1f, 0f));
        gm?.Win();
        transform.Find(HpSliderName)?.gameObject.SetActive(false);
    }

    public virtual void StartProtect()
    {
        timerProtecting = 0f;
        protecting = true;
        protectionImage?.SetActive(true);
        Log.Info("StartProtect");
        CreatureRun.get_instance()?.PlaySound(BossSoundNames.Shield);
    }

    public virtual void RemoveProtection()
    {
        protecting = false;
        timerProtection = 0f;
        protectionImage?.SetActive(false);
        Log.Info("RemoveProtection");
    }

    /// <summary>Plays an animation on track 0: idle loops, the others play once.</summary>
    public void PlayAniamtion(BossAniamtionType type)
    {
        if (sAnimation is null) return;
        var (name, loop) = type switch
        {
            BossAniamtionType.Attack => (AnimAttack, false),
            BossAniamtionType.UnderAttack => (AnimUnderAttack, false),
            BossAniamtionType.Die => (AnimDie, false),
            _ => (AnimIdle, true),
        };
        sAnimation.SetAnimation(0, name, loop);
    }

    /// <summary>The beam from the boss to <paramref name="target"/>.</summary>
    protected void AttackEffect(Vector3 target)
    {
        if (effectAttack is null) return;
        var at = transform.position;
        var go = Instantiate(effectAttack);
        go.SetActive(true);
        go.transform.position = new Vector3(at.X, at.Y, at.Z);
        go.transform.rotation = Mathf.FromEuler(0f, 0f, BossAim.FacingDegrees(at, target));
        go.GetComponent<BossBeam>()?.Reach(BossAim.Distance2D(at, target));
    }
}

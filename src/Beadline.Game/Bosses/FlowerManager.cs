using System.Numerics;
using Beadline.Balls;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Rendering;
using Beadline.Engine.Services;

namespace Beadline.Bosses;

/// <summary>
/// The bonus flower of the level scene (scene singleton). Once the level is loaded, a level with
/// flower positions shows a flower at one of them at intervals, for 7 s each time; a shot within
/// 0.8 units or a blast that reaches it hits it for 500 points. Its clocks run only while the
/// level runs with no panel open; the win ends it. While enabled it listens to
/// <see cref="GameEventType.LevelLoaded"/> and <see cref="GameEventType.Win"/>; while a flower
/// shows it is one of the level run's shot targets.
/// </summary>
public sealed class FlowerManager : SingletonMonoBehavior<FlowerManager>, IShotTarget
{
    /// <summary>Points of a hit flower.</summary>
    public const int FlowerScore = 500;

    /// <summary>A shot closer than this (2D) hits the flower.</summary>
    public const float ShotReach = 0.8f;

    /// <summary>Size of a shown flower against its template's.</summary>
    public const float FlowerScale = 0.6f;

    public const string NoPositionsLog = "<color=00ff00>没有配置Flower的位置</color>";

    /// <summary>The flower; its child "Flower" holds the picture.</summary>
    public GameObject? flower;

    /// <summary>Shown where a flower is hit.</summary>
    public GameObject? shootEffect;

    /// <summary>Pictures, one chosen at random per showing.</summary>
    public List<Sprite> flowerSprites = new();

    /// <summary>Not read: a hit always gives <see cref="FlowerScore"/>.</summary>
    public int score = FlowerScore;

    /// <summary>Seconds since the flower was hidden.</summary>
    public float timer;

    /// <summary>Seconds of hiding before the next showing (the first drawn once the level's flowers start).</summary>
    public float duration = 20f;

    /// <summary>Seconds the flower has been shown.</summary>
    public float showTimer;

    /// <summary>Seconds a flower stays.</summary>
    public float showingTime = 7f;

    public bool showing;

    /// <summary>The flower, made at its first showing.</summary>
    public GameObject? flowerObj;

    /// <summary>The level's flower positions (z 0).</summary>
    public List<Vector3> flowerPositions = new();

    /// <summary>The level has flower positions and is not won.</summary>
    public bool hasFlower;

    /// <summary>Flowers hit in this level run.</summary>
    public int flowerCount;

    private EventSignal? levelLoadedSignal, winSignal;
    private SpriteRenderer? picture;

    /// <summary>Where the shown flower is.</summary>
    public Vector3 FlowerPosition => flowerObj is not null ? flowerObj.transform.position : Vector3.Zero;

    Vector3 IShotTarget.HitPosition => FlowerPosition;

    float IShotTarget.HitDistance => ShotReach;

    protected override void Init()
    {
        CreatureSetup.FillMissing(this);
        levelLoadedSignal = new EventSignal(GameEventType.LevelLoaded, OnLevelLoaded);
        winSignal = new EventSignal(GameEventType.Win, OnWin);
    }

    protected override void OnEnable()
    {
        levelLoadedSignal?.Register();
        winSignal?.Register();
    }

    protected override void OnDisable()
    {
        levelLoadedSignal?.Unregister();
        winSignal?.Unregister();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        CreatureRun.get_instance()?.shotTargets.Remove(this);
    }

    /// <summary>The level is loaded: a level with flower positions starts its flowers.</summary>
    public void OnLevelLoaded()
    {
        var positions = CreatureRun.get_instance()?.levelData?.flowerPositions;
        if (positions is null || positions.Count == 0)
        {
            Log.Info(NoPositionsLog);
            return;
        }
        hasFlower = true;
        // The first flower comes 20 to 29 whole seconds after play starts. Only a level with
        // flowers draws it, so a level without them deals the same balls as before they existed.
        duration = Rand.Range(20, 30);
        flowerPositions.Clear();
        foreach (var p in positions) flowerPositions.Add(p.ToVector3());
    }

    protected override void Update()
    {
        if (!hasFlower || CreatureRun.get_instance() is not { running: true, panelShow: false }) return;
        float dt = Time.deltaTime;
        if (showing)
        {
            showTimer += dt;
            if (showTimer >= showingTime) Hide();
            return;
        }
        timer += dt;
        if (timer < duration) return;
        timer = 0f;
        duration = 5 * Rand.Range(0, 4) + 10;
        Show();
    }

    /// <summary>Shows the flower at a random one of the positions, with a random picture.</summary>
    public void Show()
    {
        if (flowerPositions.Count == 0) return;
        if (flowerObj is null)
        {
            if (flower is null) return;
            flowerObj = Instantiate(flower, transform);
            flowerObj.transform.localScale = flower.transform.localScale * FlowerScale;
            picture = flowerObj.transform.Find(FlowerLook.FlowerName)?.gameObject.GetComponent<SpriteRenderer>();
        }
        if (picture is not null && flowerSprites.Count > 0) picture.sprite = flowerSprites[Rand.Range(0, flowerSprites.Count)];
        flowerObj.SetActive(true);
        flowerObj.transform.position = flowerPositions[Rand.Range(0, flowerPositions.Count)];
        showing = true;
        CreatureRun.get_instance()?.shotTargets.Add(this);
    }

    /// <summary>Hides the flower; the hidden time starts.</summary>
    public void Hide()
    {
        showing = false;
        showTimer = 0f;
        flowerObj?.SetActive(false);
        CreatureRun.get_instance()?.shotTargets.Remove(this);
    }

    /// <summary>The flower is hit: it hides, gives 500 points where it stood, bursts and sounds.</summary>
    public void OnShooted()
    {
        if (!showing) return;
        var at = FlowerPosition;
        Hide();
        var gm = CreatureRun.get_instance();
        gm?.AddScore(FlowerScore, at);
        if (shootEffect is not null) Instantiate(shootEffect, at, Quaternion.Identity);
        flowerCount++;
        gm?.PlaySound("flower");
    }

    /// <summary>The level is won: no more flowers.</summary>
    public void OnWin()
    {
        hasFlower = false;
        Hide();
    }

    bool IShotTarget.IsHittableBy(Ball shot) => showing;

    void IShotTarget.OnShotHit(Ball shot) => OnShooted();

    /// <summary>The lightning strike and the torpedo pick the flower; meteorites pass it by.</summary>
    void IShotTarget.OnBoosterHit(BoosterType booster)
    {
        if (showing && booster is BoosterType.Lightning or BoosterType.Torpedo) OnShooted();
    }
}

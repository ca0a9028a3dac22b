using System.Collections;
using System.Numerics;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Animation;
using Beadline.Engine.Rendering;
using Beadline.Engine.Routines;
using Beadline.Engine.Storage;
using Beadline.Engine.Tweens;
using Beadline.Profile;

namespace Beadline.Balls;

/// <summary>
/// The selected pet in play: its display beside the playfield with the energy orb, the charge
/// every removed ball's energy stream adds (more per stream at higher pet levels), and, when
/// the orb is full, the pet's skill: a pet ball flown to the shooter (see the Skills part). When
/// the skill is over the orb empties and charging starts again.
/// </summary>
public sealed partial class PetEnergyManager : EnergyManager
{
    /// <summary>Pet display animations: charging (once), idle (looping), the skill (once).</summary>
    public const string AnimCharge = "xuli", AnimIdle = "daiji", AnimSkill = "skill";

    /// <summary>The idle of a pet shown on the pet list.</summary>
    public const string AnimShowcase = "daiji2";

    /// <summary>The orb's fill under each pet display.</summary>
    public const string FillPath = "Orb - Blue/Image - Mask/Image";

    public const int SkillScore = 300;
    public const float ShowDelay = 0.5f, IdleDelay = 0.02f, ResetDelay = 0.5f;

    /// <summary>Input-blocking cover shown while a pet ball flies in.</summary>
    public GameObject? mask;

    /// <summary>The active display's orb fill; its height shows the charge.</summary>
    public Transform? energyImageRect;

    /// <summary>The active pet display.</summary>
    public AnimationPlayer? pet;

    /// <summary>One display per pet, in pet order.</summary>
    public List<AnimationPlayer> pets = new();

    /// <summary>The selected pet, and so the skill: 0 energy ball, 1 fire balls, 2 colour ball.</summary>
    public int petIndex;

    /// <summary>Charge added per arriving stream.</summary>
    public float ballEnergyValue = 0.01f;

    /// <summary>Full size of the fill.</summary>
    public Vector2 imageSize;

    /// <summary>Where the energy streams fly to (the orb).</summary>
    public Transform? energyTarget;

    /// <summary>Skills started in this level run.</summary>
    public int SkillsFired { get; private set; }

    private EventSignal? tutorialShowSignal, tutorialHideSignal;
    private bool displayReady;

    /// <summary>The pet plays in a level only once the player has finished more than 5 levels or the level is above 5.</summary>
    public static bool PetPlays(int maxLevel, int currentLevel) => maxLevel > FirstPetLevel || currentLevel > FirstPetLevel;

    protected override void Init()
    {
        petIndex = PrefStore.GetInt(StoreKeys.SelectedPet, 0);
        if (!PetPlays(Global.MaxLevel(), Global.get_instance().CurrentLevel)) gameObject.SetActive(false);
    }

    /// <summary>Streams needed to fill the orb for a pet at <paramref name="level"/>: 100 at level 1, 2 fewer a level.</summary>
    public static int StreamsFor(int level) => 102 - 2 * level;

    protected override void OnEnable()
    {
        (tutorialShowSignal ??= new EventSignal(GameEventType.TutorialShow, () => ShowDisplay(false))).Register();
        (tutorialHideSignal ??= new EventSignal(GameEventType.TutorialHide, () => ShowDisplay(true))).Register();
        int level = PetManager.get_instance().PetInfo(petIndex)?.level ?? 1;
        ballEnergyValue = 1f / StreamsFor(level);
    }

    protected override void OnDisable()
    {
        tutorialShowSignal?.Unregister();
        tutorialHideSignal?.Unregister();
    }

    protected override void Start() => StartCoroutine(SetUp());

    private IEnumerator SetUp()
    {
        yield return new WaitForSeconds(ShowDelay);
        if (petIndex < 0 || petIndex >= pets.Count) yield break;
        for (int i = 0; i < pets.Count; i++) pets[i].gameObject.SetActive(i == petIndex);
        pet = pets[petIndex];
        energyImageRect = pet.transform.Find(FillPath);
        if (fillLevels.Count > 0) imageSize = fillLevels[^1].WorldSize;
        SetFill(0f);
        yield return new WaitForSeconds(IdleDelay);
        pet.Complete += entry =>
        {
            if (entry.AnimationName is AnimCharge or AnimSkill) pet.SetAnimation(0, AnimIdle, true);
        };
        displayReady = true;
    }

    private void ShowDisplay(bool show)
    {
        if (pet is not null) pet.gameObject.SetActive(show);
    }

    private bool DisplayShown => displayReady && pet is not null && pet.gameObject.activeSelf;

    /// <summary>The liquid's pictures from a sliver to full: the fill shows the charge by picture, standing on its base.</summary>
    public List<Sprite> fillLevels = new();

    /// <summary>The fill at <paramref name="fraction"/> of its full height.</summary>
    private void SetFill(float fraction)
    {
        if (energyImageRect?.GetComponent<SpriteRenderer>() is not { } fill || fillLevels.Count == 0) return;
        int k = (int)MathF.Round(Math.Clamp(fraction, 0f, 1f) * fillLevels.Count);
        fill.enabled = k > 0;
        if (k > 0) fill.sprite = fillLevels[k - 1];
    }

    /// <summary>The fill's height now, in world units (0 when empty).</summary>
    public float FillHeight => energyImageRect?.GetComponent<SpriteRenderer>() is { enabled: true, sprite: { } s } ? s.WorldSize.Y : 0f;

    /// <summary>One energy stream has reached the orb.</summary>
    public void OnCollectEnergy()
    {
        if (!DisplayShown) return;
        // A stream still under way when the level is won would start a skill over the win.
        if (BallRun.get_instance() is { gameState: GameState.Win }) return;
        pet!.SetAnimation(0, AnimCharge, false);
        if (launched) return;
        slider = MathF.Min(slider + ballEnergyValue, 1f);
        SetFill(slider);
        if (!launched) return;
        SetFill(0f);
        petEnabled = false;
        StartSkill();
        BallRun.get_instance()?.PlaySound("energyFull");
        pet.SetAnimation(0, AnimSkill, false);
        pet.transform.DOScale(1.3f, 0.2f).SetLoops(2, LoopType.Yoyo).SetLink(pet.gameObject);
    }

    public override void EnablePet()
    {
        StartCoroutine(ResetLater());
        if (!launched) return;
        petEnabled = true;
        var shooter = PlayerControl.instance;
        var at = shooter is not null ? shooter.transform.position + Vector3.UnitY : transform.position;
        BallRun.get_instance()?.AddScore(SkillScore, at);
    }

    private IEnumerator ResetLater()
    {
        yield return new WaitForSeconds(ResetDelay);
        ResetEnergyValue();
    }

    /// <summary>Empties a full orb.</summary>
    public void ResetEnergyValue()
    {
        if (!launched) return;
        slider = 0f;
        SetFill(0f);
    }
}

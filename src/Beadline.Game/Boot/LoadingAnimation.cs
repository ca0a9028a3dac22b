using System.Collections;
using Beadline.Chains;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Animation;
using Beadline.Engine.Rendering;
using Beadline.Engine.Routines;
using Beadline.Engine.Scenes;
using Beadline.Engine.Services;
using Beadline.Engine.Tweens;
using Beadline.Engine.UI;

namespace Beadline.Boot;

/// <summary>
/// The loading screen: two door halves close over the old scene, the lamps light one by one while
/// the level is built behind, and once the level is built and its chains exist the doors burst
/// open, the player's shooter leaps out, and the level is told it may begin.
/// </summary>
public sealed class LoadingAnimation : Behaviour
{
    public const float DoorClosed = 400f, DoorOpen = 1400f, DoorAway = 1200f, LampSeconds = 0.07f;
    public const string DoorBurst = "baozha", ShooterBurst = "feichu", TrailName = "Trail";

    public List<Image> lights = new();
    public RectTransform? doorLeft, doorRight;

    /// <summary>Holder of the shooter animation.</summary>
    public Transform? circle;

    /// <summary>The doors' animation ("baozha" when they burst open).</summary>
    public AnimationPlayer? anim;

    /// <summary>One shooter-animation template per shooter facade (index = facade − 1).</summary>
    public List<GameObject> wormAnims = new();

    public GameObject? smokeEffectParent;

    /// <summary>The extra burst of shooter facade 3.</summary>
    public GameObject? shooterEffect;

    public float duration = 0.7f;

    /// <summary>Sprites of a lamp unlit and lit.</summary>
    public Sprite? lampOff, lampOn;

    private GameObject? wormSkeleton, trail;
    private int lit;

    /// <summary>True from the doors shutting until they begin to open: nothing under them shows.</summary>
    public bool DoorsShut { get; private set; }

    /// <summary>Whether the level has been told to begin.</summary>
    public bool HandedOver { get; private set; }

    protected override void Start()
    {
        foreach (var lamp in lights) SetLamp(lamp, false);
        smokeEffectParent?.SetActive(false);
        if (doorLeft is not null)
        {
            doorLeft.anchoredPosition = new(-DoorAway, 0f);
            doorLeft.DOLocalMoveX(-DoorClosed, duration).SetEase(Ease.InCubic).OnComplete(() =>
            {
                DoorsShut = true;
                StartCoroutine(Lamps());
            });
        }
        else
        {
            StartCoroutine(Lamps());
        }
        if (doorRight is not null)
        {
            doorRight.anchoredPosition = new(DoorAway, 0f);
            doorRight.DOLocalMoveX(DoorClosed, duration).SetEase(Ease.InCubic);
        }
        StartCoroutine(Smoke());
        StartCoroutine(CreateShooter());
    }

    private IEnumerator Smoke()
    {
        yield return new WaitForSeconds(0.6f);
        smokeEffectParent?.SetActive(true);
    }

    private IEnumerator CreateShooter()
    {
        yield return null;
        int facade = Object.FindObjectOfType<ILevelEntry>()?.SelectedShooter ?? 1;
        if (circle is null || wormAnims.Count == 0) yield break;
        var template = wormAnims[Math.Clamp(facade - 1, 0, wormAnims.Count - 1)];
        wormSkeleton = Instantiate(template, circle);
        wormSkeleton.transform.localPosition = System.Numerics.Vector3.Zero;
        wormSkeleton.transform.SetAsFirstSibling();
        wormSkeleton.SetActive(false);
        trail = wormSkeleton.transform.Find(TrailName)?.gameObject;
    }

    private IEnumerator Lamps()
    {
        while (lit < lights.Count)
        {
            SetLamp(lights[lit++], true);
            yield return new WaitForSeconds(LampSeconds);
        }
        // The doors stay shut until the level's last build step is done.
        while (ChainRun.get_instance() is null || SceneManager.GetSceneByName(SceneNames.Game) is not { isBuilding: false }) yield return null;

        circle?.SetParent(transform, true);
        DoorsShut = false;
        doorLeft?.DOLocalMoveX(-DoorOpen, duration);
        doorRight?.DOLocalMoveX(DoorOpen, duration);
        anim?.SetAnimation(0, DoorBurst, false);
        yield return new WaitForSeconds(0.3f);

        if (wormSkeleton is not null)
        {
            wormSkeleton.SetActive(true);
            wormSkeleton.GetComponent<AnimationPlayer>()?.SetAnimation(0, ShooterBurst, false);
            trail?.SetActive(true);
        }
        int facade = Object.FindObjectOfType<ILevelEntry>()?.SelectedShooter ?? 1;
        if (facade == 3 && shooterEffect is not null)
        {
            yield return new WaitForSeconds(0.1f);
            var effect = Instantiate(shooterEffect, transform);
            effect.transform.position = wormSkeleton?.transform.position ?? transform.position;
            effect.transform.localScale = new System.Numerics.Vector3(0.8f);
            yield return new WaitForSeconds(0.7f);
        }
        else
        {
            yield return new WaitForSeconds(0.8f);
        }
        HandOver();
    }

    private void HandOver()
    {
        HandedOver = true;
        EventCenter.get_instance().sendEvent(GameEventType.LevelLoaded, 0);
        if (SceneManager.GetSceneByName(SceneNames.Game) is { } game) SceneManager.SetActiveScene(game);
        SceneManager.UnloadScene(SceneNames.Loading);
        Log.Info("Loading screen handed over to the level");
    }

    private void SetLamp(Image lamp, bool on)
    {
        var sprite = on ? lampOn : lampOff;
        if (sprite is not null) lamp.sprite = sprite;
        lamp.color = on ? Color.white : new Color(0.8f, 0.8f, 0.8f, 1f);
    }

    /// <summary>Lamps lit so far.</summary>
    public int LitCount => lit;
}

using System.Collections;
using System.Globalization;
using System.Numerics;
using Beadline.Audio;
using Beadline.Balls;
using Beadline.Boot;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Content;
using Beadline.Engine.Physics;
using Beadline.Engine.Routines;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;
using Beadline.Engine.Tweens;
using Beadline.Engine.UI;
using Beadline.Platform;
using Beadline.Play;

namespace Beadline.UI.Tutorials;

/// <summary>
/// The level's tutorials over the "tutorial_kestra" rows. At the chains' first roll-in end (and,
/// on the booster levels, when a head reaches the danger zone) the current level's row shows: an
/// illustrated window whose play button goes on (the guided first shot on level 1, the guided boss
/// shots on level 120), or a booster window whose OK spotlights the booster button. The run is
/// paused while a tutorial shows; "Guide" keeps the highest level whose tutorial was shown.
/// </summary>
public sealed partial class TutorialGuide : TutorialManager
{
    public const string ObjectName = "TutorialManager", WindowName = "TutorialWin", BoosterWindowName = "BoosterWin";
    public const string PlayButtonName = "BtnPlay", OkButtonName = "BtnOk", ContentName = "Content", PrefabFolder = "Tutorial/";
    public const string AnalyticsEvent = "PDK_Tutorial";

    /// <summary>The window's button appears this long after the window.</summary>
    public const float ButtonDelay = 1.2f;

    /// <summary>No tutorial shows this soon after the last one was hidden (or the manager was made).</summary>
    public const float ShowGuard = 1f;

    /// <summary>Seconds between a pointer ray's release on the play button and the press it makes.</summary>
    public const float PlayRayDelay = 0.01f;

    public const int FirstShotLevel = 1, BossTutorialLevel = 120;

    /// <summary>Levels whose run stays paused after the tutorial hides, until their booster ends.</summary>
    public static readonly int[] StayPausedLevels = { 9, 12, 15 };

    public List<TutorialConfig> configList = new();
    public int currentLevel = 1;
    public int maxGuideLevel;
    public int guidedLevel;
    public bool tutorialEnded;
    public int guideIndex;
    public int boosterIndex;
    public float lastTutorialTime;
    public string[] boosterNames = { "FireArrow", "Lightning", "Hammer", "Twister", "Meteorolite" };
    public Vector3 lightningPos = FirstLightningPos;

    /// <summary>The illustrated window, its content holder and its play button.</summary>
    public GameObject? tutorialWin;
    public Transform? content;
    public GameObject? playButton;

    /// <summary>The booster window: one illustration per bar button (1..4), title, text and OK.</summary>
    public GameObject? boosterWin;
    public List<GameObject> boosterPictures = new();
    public Text? boosterTitle, boosterText;
    public GameObject? okButton;

    /// <summary>The spotlight of the step that waits, if any.</summary>
    public CircleGuidance? spotlight;

    private onEventFunc? onRollingEnd;
    private float buttonsAt = -1f;

    /// <summary>Windows shown so far in this level run (a test and the simulator count them).</summary>
    public int Shows { get; private set; }

    protected override void Init()
    {
        currentLevel = PrefStore.GetInt(StoreKeys.CurrentLevel, 1);
        maxGuideLevel = PrefStore.GetInt(StoreKeys.Guide, 0);
        lastTutorialTime = Time.time;
        onRollingEnd = (_, _) => CheckTutorialShow();
        EventCenter.get_instance().register(GameEventType.RollingEnd, onRollingEnd);
        HideWindows();
        GuidePoint()?.SetActive(false);
        StartCoroutine(LoadAfterFrame());
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (onRollingEnd is not null) EventCenter.get_instance().unregEvent(GameEventType.RollingEnd, onRollingEnd);
    }

    private IEnumerator LoadAfterFrame()
    {
        yield return null;
        if (configList.Count == 0) configList = TutorialTable.FromResource();
    }

    protected override void Update()
    {
        if (guiding && Input.GetMouseButtonUp(0)) CheckPlayRay();
        if (buttonsAt < 0f || Time.time < buttonsAt) return;
        buttonsAt = -1f;
        playButton?.SetActive(true);
        okButton?.SetActive(true);
    }

    /// <summary>A release over anything named "BtnPlay" that a pointer ray meets presses play a moment later.</summary>
    private void CheckPlayRay()
    {
        if (!Physics.RaycastFromCamera(Input.mousePosition, out var hit, Physics.DefaultRayLength)) return;
        if (hit.collider?.gameObject.name == PlayButtonName) StartCoroutine(PlayAfterRay());
    }

    private IEnumerator PlayAfterRay()
    {
        yield return new WaitForSeconds(PlayRayDelay);
        OnClickPlay();
    }

    /// <summary>The current level's row: from the resource copy when loaded, else the config pack's table.</summary>
    public TutorialConfig? TutorialLevel()
    {
        if (configList.Count == 0) configList = TutorialTable.FromPack();
        return TutorialTable.ForLevel(configList, currentLevel);
    }

    public override bool CheckTutorialShow()
    {
        if (guiding || Time.time - lastTutorialTime < ShowGuard) return false;
        guideIndex = 0;
        if (configList.Count == 0) configList = TutorialTable.FromResource();
        if (TutorialLevel() is { } row && guidedLevel < row.level)
        {
            ShowTutorial(row);
            buttonsAt = Time.time + ButtonDelay;
            return true;
        }
        EventCenter.get_instance().sendEvent(GameEventType.TutorialHide, 0);
        return false;
    }

    /// <summary>Pauses the run and shows the row's window.</summary>
    public void ShowTutorial(TutorialConfig row)
    {
        if (GameManager.get_instance() is { } gm) gm.running = false;
        EventCenter.get_instance().sendEvent(GameEventType.TutorialShow, 0);
        HideWindows();
        if (row.type == 1)
        {
            tutorialWin?.SetActive(true);
            FillContent(row.prefab);
        }
        else
        {
            boosterIndex = row.boosterIndex;
            boosterWin?.SetActive(true);
            for (int i = 0; i < boosterPictures.Count; i++) boosterPictures[i].SetActive(i == boosterIndex - 1);
            string name = boosterIndex >= 0 && boosterIndex < boosterNames.Length ? boosterNames[boosterIndex] : boosterNames[1];
            if (boosterTitle is not null) boosterTitle.text = UiKit.Term("Booster_" + name, name);
            if (boosterText is not null) boosterText.text = UiKit.Term("Booster_" + name + "_Des", string.Empty);
        }
        PopIn(row.type == 1 ? tutorialWin : boosterWin);
        guiding = true;
        Shows++;
        if (maxGuideLevel < currentLevel && !tutorialEnded)
        {
            PrefStore.SetInt(StoreKeys.Guide, currentLevel);
            SendProgress(false);
        }
    }

    public override void HideTutorial()
    {
        if (!tutorialEnded)
        {
            tutorialEnded = true;
            // Only a level with a tutorial reports one over.
            if (maxGuideLevel < currentLevel && TutorialLevel() is not null) SendProgress(true);
        }
        if (!guiding) return;
        lastTutorialTime = Time.time;
        HideWindows();
        EventCenter.get_instance().sendEvent(GameEventType.TutorialHide, 0);
        guiding = false;
        if (Array.IndexOf(StayPausedLevels, currentLevel) < 0 && GameManager.get_instance() is { } gm) gm.running = true;
        DestroySpotlight();
        GuidePoint()?.SetActive(false);
    }

    /// <summary>The play button of the illustrated window.</summary>
    public void OnClickPlay()
    {
        // One press reaches here by the button's click and by the pointer ray; the window is gone after the first.
        if (!guiding || playButton is { activeInHierarchy: false }) return;
        SoundManager.PlayEffect(BoosterBar.ClickSound);
        if (currentLevel == BossTutorialLevel) BossTutorial();
        else if (currentLevel == FirstShotLevel) FirstShotTutorial();
        else HideTutorial();
    }

    public override Vector2? PressPoint
    {
        get
        {
            if (!guiding) return null;
            if (spotlight is { } s && Exists(s) && s.gameObject.activeInHierarchy) return s.screenCenter;
            if (playButton is { activeInHierarchy: true }) return ScreenCentre(playButton);
            if (okButton is { activeInHierarchy: true }) return ScreenCentre(okButton);
            return null;
        }
    }

    private void FillContent(string prefab)
    {
        if (content is null) return;
        for (int i = content.childCount - 1; i >= 0; i--) Destroy(content.GetChild(i).gameObject);
        if (string.IsNullOrEmpty(prefab)) return;
        if (Resources.Load<GameObject>(PrefabFolder + prefab) is not { } template)
        {
            Log.Warning("Tutorial content missing: " + PrefabFolder + prefab);
            return;
        }
        Instantiate(template, content);
    }

    private void HideWindows()
    {
        buttonsAt = -1f;
        tutorialWin?.SetActive(false);
        boosterWin?.SetActive(false);
        playButton?.SetActive(false);
        okButton?.SetActive(false);
    }

    /// <summary>Time the window's plate takes to spring open.</summary>
    public const float PopSeconds = 0.3f;

    private static void PopIn(GameObject? window)
    {
        if (window?.transform.Find("Plate") is not { } plate) return;
        plate.DOKill();
        plate.localScale = new Vector3(0.6f, 0.6f, 1f);
        plate.DOScale(1f, PopSeconds).SetEase(Ease.OutBack);
    }

    private void SendProgress(bool over) => AnalyticsManager.OnEventByArgs(AnalyticsEvent,
        "key@" + currentLevel.ToString(CultureInfo.InvariantCulture), "isOver@" + (over ? "True" : "False"));

    private static Vector2 ScreenCentre(GameObject go)
    {
        Canvas.ForceUpdateCanvases();
        var rt = (RectTransform)go.transform;
        var p = Vector3.Transform(new Vector3(rt.rect.center, 0f), RectTransformUtility.LocalToScreenMatrix(rt));
        return new Vector2(p.X, p.Y);
    }
}

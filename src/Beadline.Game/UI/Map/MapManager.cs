using System.Collections;
using System.Globalization;
using System.Numerics;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Content;
using Beadline.Engine.Routines;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;
using Beadline.Engine.UI;
using Beadline.Profile;

namespace Beadline.UI;

/// <summary>
/// The world map: shows one chapter page at a time with the player's marker on the next level to
/// play, the chapter arrows, the account bar (lives with the refill countdown, coins, star-chest
/// progress) and the play button with the next level's number. Arrow keys and Page Up/Down turn
/// the chapter while no panel is open. Starting a level goes through the scene loader.
/// </summary>
public sealed class MapManager : SingletonMonoBehavior<MapManager>
{
    public const string ChapterTemplatePrefix = "Prefabs/Map/Chapter", ContentPath = "Scroll View/Viewport/Content";
    public const float HeadLift = 80f, ArrowInset = 70f, ArrowLift = 150f;

    public Text? txtStarChest, txtLife, txtCoin, txtCurrentLevel;
    public Slider? sliderStars;

    /// <summary>The player's marker, with children "Icon" and "Image".</summary>
    public RectTransform? head;

    public GameObject? chapterObj;
    public int chapter = 1;
    public RectTransform? curLevelTf;
    public int starNum;

    /// <summary>The play button's background, and its marks shown for a hard ("Hard") and a boss ("Boss") level.</summary>
    public Image? imgPlay;

    public GameObject? playHardMark, playBossMark;

    /// <summary>The clouds the level's end drew in, blown away when the map opens after a win.</summary>
    public CloudTransition? cloud;

    /// <summary>Starts the level (set by the scene to the scene loader's way in).</summary>
    public Action? playLevel;

    private EventSignal? accountChangeSignal;

    protected override void Init()
    {
        starNum = PrefStore.GetInt(StoreKeys.WinStar, 0);
        Log.Info("Star num " + starNum.ToString(CultureInfo.InvariantCulture));
        chapter = MapLayout.ChapterOf(PrefStore.GetInt(StoreKeys.CurrentLevel, 1));
    }

    protected override void OnEnable()
    {
        (accountChangeSignal ??= new EventSignal(GameEventType.AccountChange, UpdateAccointUI)).Register();
        if (txtCurrentLevel is not null) txtCurrentLevel.text = NextLevel().ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnDisable()
    {
        accountChangeSignal?.Unregister();
    }

    protected override void Start()
    {
        UpdateAccointUI();
        LoadChapterEx(chapter);
        StartCoroutine(PlayButtonLook());
        if (Global.get_instance().winLevel) cloud?.Disperse();
        // The result of the last level has been read into the page and the star popup.
        Global.get_instance().winNewLevel = false;
        Global.get_instance().winLevel = false;
    }

    private static int MaxLevel => User.get_instance()?.MaxLevel() ?? 0;

    /// <summary>The next level to play: one past the highest finished, at most 200.</summary>
    public static int NextLevel() => Math.Min(MaxLevel + 1, MapLayout.LastLevel);

    public void LoadChapter(int number) => LoadChapterEx(number);

    // The next level's record (the pack may still be loading: a second at most) tells whether the play button looks hard or boss.
    private IEnumerator PlayButtonLook()
    {
        for (int i = 0; i < 60 && Boot.AssetManager.get_instance()?.levelBundle is null; i++) yield return null;
        var record = Levels.LevelDataManager.ReadLevelData(NextLevel());
        if (record is null || SpriteLibrary.get_instance() is not { } sprites) yield break;
        bool boss = record.levelType == (int)COMPLETE.KillBoss, hard = !boss && record.difficulty >= 2;
        var look = boss ? sprites.iconPlayBoss : hard ? sprites.iconPlayHard : null;
        if (imgPlay is not null && look is not null) imgPlay.sprite = look;
        playBossMark?.SetActive(boss);
        playHardMark?.SetActive(hard);
    }

    /// <summary>Shows chapter <paramref name="number"/>'s page, centred on the current level when it is there, with the marker and arrows.</summary>
    public void LoadChapterEx(int number)
    {
        chapter = Math.Clamp(number, 1, MapLayout.ChapterCount);
        if (head is not null) head.SetParent(transform, true);
        if (chapterObj is not null) Destroy(chapterObj);
        var template = Resources.Load<GameObject>(ChapterTemplatePrefix + chapter.ToString(CultureInfo.InvariantCulture));
        if (template is null) return;
        chapterObj = Instantiate(template, transform);
        chapterObj.transform.SetAsFirstSibling();
        for (int i = 1; i <= MapLayout.LevelsPerChapter; i++)
        {
            var button = LevelButton(MapLayout.FirstLevel(chapter) + i - 1);
            if (button is not null) button.anchoredPosition = MapLayout.ButtonPosition(i);
        }
        curLevelTf = LevelButton(MapLayout.ClampLevel(PrefStore.GetInt(StoreKeys.CurrentLevel, 1)));
        Centre(curLevelTf);
        PlaceHead();
        AddArrows();
        EventCenter.get_instance().sendEvent(GameEventType.ChapterLoaded, chapter);
        // The pages either side are drawn ahead, so turning the chapter does not wait for them.
        if (chapter < MapLayout.ChapterCount) ChapterPageBuilder.Prepare(chapter + 1);
        if (chapter > 1) ChapterPageBuilder.Prepare(chapter - 1);
    }

    /// <summary>The level button of <paramref name="level"/> on the shown page, or null when it is on another page.</summary>
    public RectTransform? LevelButton(int level) =>
        chapterObj?.transform.Find(ContentPath + "/" + LevelItem.NamePrefix + level.ToString(CultureInfo.InvariantCulture)) as RectTransform;

    public RectTransform? Content => chapterObj?.transform.Find(ContentPath) as RectTransform;

    private void Centre(RectTransform? button)
    {
        if (button is null || Content is not { } content) return;
        float x = -(button.anchoredPosition.X - 960f);
        content.anchoredPosition = new Vector2(Math.Clamp(x, 1920f - MapLayout.PageWidth, 0f), content.anchoredPosition.Y);
    }

    private void PlaceHead()
    {
        if (head is null) return;
        int marker = MapLayout.ClampLevel(Global.get_instance().winNewLevel ? MaxLevel : MaxLevel + 1);
        var button = LevelButton(marker);
        head.gameObject.SetActive(button is not null);
        if (button is null) return;
        head.SetParent(button.parent, false);
        head.anchoredPosition = button.anchoredPosition + new Vector2(0f, HeadLift);
        head.SetAsLastSibling();
    }

    private void AddArrows()
    {
        if (Content is not { } content) return;
        // At the page's ends, above the road, clear of the first and last level buttons.
        if (chapter < MapLayout.ChapterCount) Arrow(content, "NextChapter", MapLayout.PageWidth - ArrowInset, false, NextChapter);
        if (chapter > 1) Arrow(content, "PrevChapter", ArrowInset, true, PrevChapter);
    }

    private static void Arrow(RectTransform content, string name, float x, bool mirrored, Action act)
    {
        var arrow = UiKit.Picture(name, content, Art.MapArt.Arrow, new Vector2(x, 0f));
        var rt = arrow.rectTransform!;
        rt.anchorMin = rt.anchorMax = new Vector2(0f, 0.5f);
        rt.anchoredPosition = new Vector2(x, ArrowLift);
        arrow.raycastTarget = true;
        if (mirrored) arrow.transform.localScale = new Vector3(-1f, 1f, 1f);
        arrow.gameObject.AddComponent<Button>().onClick.AddListener(act);
    }

    public void NextChapter()
    {
        if (chapter < MapLayout.ChapterCount) LoadChapterEx(chapter + 1);
    }

    public void PrevChapter()
    {
        if (chapter > 1) LoadChapterEx(chapter - 1);
    }

    /// <summary>Goes to the next chapter's page (after winning a chapter's last level).</summary>
    public void LoadNextChapter() => NextChapter();

    /// <summary>Starts loading the level scene behind the loading screen.</summary>
    public void PlayLevel()
    {
        Log.Info("Play level " + PrefStore.GetInt(StoreKeys.CurrentLevel, 1).ToString(CultureInfo.InvariantCulture) + " from the map");
        playLevel?.Invoke();
    }

    /// <summary>The play button: the next level's pre-level panel.</summary>
    public void OnClickPlay()
    {
        int number = int.TryParse(txtCurrentLevel?.text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : NextLevel();
        PrefStore.SetInt(StoreKeys.CurrentLevel, Math.Min(number, MapLayout.LastLevel));
        UIManager.get_instance()?.ShowPanel(PanelType.PreLevel);
    }

    /// <summary>Hides the free-coins button when no rewarded video is ready.</summary>
    public void CheckFreeCoin() => GetComponent<MapButtons>()?.CheckFreeCoin();

    /// <summary>The follow-ups after the daily calendar: the bank, then the beginner notice.</summary>
    public void CheckSuperSale() => GetComponent<MapFollowUps>()?.CheckSuperSale();

    /// <summary>Refreshes lives, coins and the star-chest progress.</summary>
    public void UpdateAccointUI()
    {
        if (User.get_instance() is not { } user) return;
        if (txtLife is not null) txtLife.text = user.Lifes.ToString(CultureInfo.InvariantCulture);
        if (txtCoin is not null) txtCoin.text = user.Coin.ToString(CultureInfo.InvariantCulture);
        if (txtStarChest is not null) txtStarChest.text = user.starChestNum.ToString(CultureInfo.InvariantCulture) + "/20";
        if (sliderStars is not null) sliderStars.value = Math.Min(1f, user.starChestNum / 20f);
    }

    protected override void Update()
    {
        if (UIManager.IsPanelShown || PopupStars.get_instance() is { Running: true }) return;
        if (Input.GetKeyDown(KeyCode.RightArrow) || Input.GetKeyDown(KeyCode.PageDown)) NextChapter();
        else if (Input.GetKeyDown(KeyCode.LeftArrow) || Input.GetKeyDown(KeyCode.PageUp)) PrevChapter();
    }
}

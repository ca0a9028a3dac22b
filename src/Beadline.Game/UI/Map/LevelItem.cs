using System.Globalization;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Rendering;
using Beadline.Engine.Storage;
using Beadline.Engine.UI;
using Beadline.Levels;
using Beadline.Profile;

namespace Beadline.UI;

/// <summary>
/// One level button on a chapter page. Reads its level from its name ("level" + n), takes the
/// hard or boss look from the level's record, shows the stars of a finished level, looks locked
/// (grey) beyond the next level to play — and on the level a win has just opened, until the star
/// popup unlocks it — and glows on the next level to play. A click on a level not yet reachable
/// shows a notice; otherwise it opens that level's pre-level panel.
/// </summary>
public sealed class LevelItem : Behaviour
{
    public const string NamePrefix = "level", StarsName = "Stars", GlowName = "LightEdge";

    /// <summary>The three star images under "Stars".</summary>
    public List<Image> stars = new();

    /// <summary>The clickable button image.</summary>
    public Image? levelGo;

    public Text? txtLevel;

    public int level, currentLevel, starNum;
    public bool isBossLevel, isHardLevel;

    /// <summary>The looks: normal, hard, boss, locked; and the star sprites.</summary>
    public Sprite? normalLook, hardLook, bossLook, grayLook, starLook, grayStar;

    /// <summary>Whether the button shows the locked look.</summary>
    public bool IsGray { get; private set; }

    protected override void Awake()
    {
        if (transform.Find("LevelTxt")?.gameObject.GetComponent<Text>() is { } old) old.text = string.Empty;
        transform.Find("Image")?.gameObject.SetActive(false);
    }

    protected override void Start()
    {
        levelGo?.gameObject.GetComponent<Button>()?.onClick.AddListener(OnClick);
        level = int.Parse(gameObject.name[NamePrefix.Length..], CultureInfo.InvariantCulture);
        currentLevel = PrefStore.GetInt(StoreKeys.CurrentLevel, 1);
        starNum = PrefStore.GetInt(StoreKeys.WinStar, 0);
        if (txtLevel is not null) txtLevel.text = level.ToString(CultureInfo.InvariantCulture);
        StartCoroutine(Check());
    }

    private int MaxLevel => User.get_instance()?.MaxLevel() ?? 0;

    /// <summary>The level just opened by a win: not yet marked unlocked, stars were won, and it follows the level played.</summary>
    private bool JustOpened => PrefStore.GetInt(StoreKeys.LevelUnlock(level), 0) == 0 && starNum > 0 && level == currentLevel + 1;

    // The level pack may still be loading when the map first opens: the look waits for it (a second at most).
    private System.Collections.IEnumerator Check()
    {
        for (int i = 0; i < 60 && Boot.AssetManager.get_instance()?.levelBundle is null; i++) yield return null;
        var record = LevelDataManager.ReadLevelData(level);
        if (record is not null)
        {
            if (record.difficulty >= 2) { SetLook(hardLook); isHardLevel = true; }
            if (record.levelType == (int)COMPLETE.KillBoss) { SetLook(bossLook); isBossLevel = true; }
        }
        int max = MaxLevel;
        if (level <= max) SetStarCount(User.get_instance()?.LevelStar(level) ?? 0);
        else foreach (var s in stars) s.gameObject.SetActive(false);
        if (level > max + 1 || (level == max + 1 && JustOpened)) Gray(true);
        transform.Find(GlowName)?.gameObject.SetActive(level == max + 1);
    }

    private void SetLook(Sprite? look)
    {
        if (levelGo is not null && look is not null) levelGo.sprite = look;
    }

    private void Gray(bool gray)
    {
        IsGray = gray;
        if (gray) SetLook(grayLook);
    }

    /// <summary>Gives the button its boss, hard or normal look.</summary>
    public void Unlock()
    {
        IsGray = false;
        SetLook(isBossLevel ? bossLook : isHardLevel ? hardLook : normalLook);
        transform.Find(GlowName)?.gameObject.SetActive(true);
    }

    /// <summary>Shows stars 0 … n − 1 earned and the rest grey.</summary>
    public void SetStarCount(int n)
    {
        for (int i = 0; i < stars.Count; i++)
        {
            stars[i].gameObject.SetActive(true);
            var look = i < n ? starLook : grayStar;
            if (look is not null) stars[i].sprite = look;
        }
    }

    /// <summary>Shows star <paramref name="i"/> earned.</summary>
    public void ShowStar(int i)
    {
        if (i < 0 || i >= stars.Count) return;
        stars[i].gameObject.SetActive(true);
        if (starLook is not null) stars[i].sprite = starLook;
    }

    public void OnClick()
    {
        if (level > MaxLevel + 1)
        {
            Notices.Show(UiKit.Term("Notify_Pass_Pre_Level", "Finish the levels before this one first"));
            return;
        }
        PrefStore.SetInt(StoreKeys.CurrentLevel, level);
        UIManager.get_instance()?.ShowPanel(PanelType.PreLevel);
    }
}

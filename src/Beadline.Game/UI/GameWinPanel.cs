using System.Collections;
using System.Globalization;
using Beadline.Audio;
using Beadline.Bosses;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Animation;
using Beadline.Engine.Rendering;
using Beadline.Engine.Routines;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;
using Beadline.Engine.UI;
using Beadline.Play;
using Beadline.Profile;

namespace Beadline.UI;

/// <summary>
/// The win panel: the level and its score, the stars earned (popped in by the star animation,
/// a burst and a chime on each), the five lives given back, and, when new stars were earned and
/// the bank has room, coins flying into the bank cat and the bank bar filling. Next starts the
/// pet's run back to the map and closes the panel.
/// </summary>
public sealed partial class GameWinPanel : PanelBase
{
    public const string LevelTextPath = "Win/LevelText", CatName = "Cat", HeartTextName = "Text";

    /// <summary>Name of the star animation for a number of stars: "win01" for three … "win04" for none.</summary>
    public static string StarAnimationName(int stars) => "win0" + (4 - stars).ToString(CultureInfo.InvariantCulture);

    /// <summary>The three star icons, each inside a holder.</summary>
    public List<Image> stars = new();

    public Text? txtScore;
    public Button? btnNext;

    public override Button? confirmButton => btnNext;

    /// <summary>The bank animation group, with its child "Cat".</summary>
    public GameObject? catWin;

    public AnimationPlayer? catAnim;

    /// <summary>Template of a coin flying to the bank cat.</summary>
    public GameObject? coin;

    public Text? textCoin;

    /// <summary>The bank bar and its text.</summary>
    public Slider? slider;

    public Text? textProgress;

    public Image? scarab;
    public Image? scarabIcon;
    public List<Sprite> scarabSprites = new();
    public List<GameObject> scarabProgresses = new();

    /// <summary>The lives given back, with its child "Text".</summary>
    public GameObject? heart;

    public AnimationPlayer? starAnimation;

    /// <summary>Template of the burst on each earned star.</summary>
    public GameObject? starEffect;

    /// <summary>Stars earned by this win.</summary>
    public int starNum;

    protected override void Init()
    {
        btnNext?.onClick.AddListener(OnClickNext);
        scarab?.gameObject.GetComponent<Button>()?.onClick.AddListener(() => UIManager.get_instance()?.ShowPanel(PanelType.ScarabRush));
    }

    protected override void Start()
    {
        if (txtScore is not null) txtScore.text = (GameManager.get_instance()?.gameScore ?? 0).ToString(CultureInfo.InvariantCulture);
        if (transform.Find(LevelTextPath)?.gameObject.GetComponent<Text>() is { } levelText) levelText.text = GameLosePanel.LevelText(GameUI.CurrentLevel);
        Log.Info("Win Panel");
    }

    protected override void OnShow()
    {
        SoundManager.PlayEffect(SoundBank.Win);
        var gm = GameManager.get_instance();
        starNum = StarsFor(gm?.gameScore ?? 0, gm?.levelData?.stars);
        for (int i = 0; i < stars.Count; i++) stars[i].gameObject.SetActive(i < starNum);
        if (User.get_instance() is { } user) ShowBank(user.BankCoin, user.BankCoinTargetNum);
        starAnimation?.SetAnimation(0, StarAnimationName(starNum), false);
        StartCoroutine(StarEffects());
        if (BankFills()) StartCoroutine(BankAnimation());
        else SetHeartText();
        SetScarab(gm);
    }

    /// <summary>Stars for a score: 3, 2, 1 or 0 by the three ascending thresholds.</summary>
    public static int StarsFor(int score, IReadOnlyList<int>? thresholds)
    {
        if (thresholds is null) return 0;
        for (int k = Math.Min(thresholds.Count, 3) - 1; k >= 0; k--)
            if (score >= thresholds[k]) return k + 1;
        return 0;
    }

    /// <summary>Next: the pet's run back to the map.</summary>
    public void OnClickNext()
    {
        if (isClosing) return;
        GameUI.get_instance()?.PetAnimation();
        Close();
    }

    private IEnumerator StarEffects()
    {
        yield return new WaitForSeconds(0.7f);
        for (int i = 0; i < starNum && i < stars.Count; i++)
        {
            SoundManager.PlayEffect(SoundBank.WinStars + i.ToString(CultureInfo.InvariantCulture));
            var holder = stars[i].transform.parent ?? stars[i].transform;
            if (starEffect is not null) Instantiate(starEffect, holder.position, System.Numerics.Quaternion.Identity);
            yield return new WaitForSeconds(0.4f);
        }
    }

    private void SetHeartText()
    {
        if (heart?.transform.Find(HeartTextName)?.gameObject.GetComponent<Text>() is { } text) text.text = "+5";
    }

    private void SetScarab(GameManager? gm)
    {
        int streak = ScarabRushManager.CurrentWinNum();
        if (streak <= 0 || gm is not { newLevel: true } || streak > scarabSprites.Count)
        {
            scarab?.gameObject.SetActive(false);
            scarabIcon?.transform.parent?.gameObject.SetActive(false);
            return;
        }
        var sprite = scarabSprites[streak - 1];
        if (scarab is not null)
        {
            scarab.sprite = sprite;
            scarab.gameObject.SetActive(true);
        }
        if (scarabIcon is not null)
        {
            scarabIcon.sprite = sprite;
            scarabIcon.SetNativeSize();
            scarabIcon.transform.parent?.gameObject.SetActive(true);
        }
        for (int i = 0; i < scarabProgresses.Count; i++) scarabProgresses[i].SetActive(i < streak);
    }

    private void ShowBank(int coins, int target)
    {
        if (textProgress is not null) textProgress.text = coins.ToString(CultureInfo.InvariantCulture) + "/" + target.ToString(CultureInfo.InvariantCulture);
        slider?.SetValueWithoutNotify(target > 0 ? (float)coins / target : 0f);
    }

    private static bool BankFills() =>
        PrefStore.GetInt(StoreKeys.WinStar, 0) > 0 && User.get_instance() is { } user && user.BankAvailable() && !user.IsBankFull;
}

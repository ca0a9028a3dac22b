using System.Globalization;
using Beadline.Art;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Localization;
using Beadline.Engine.UI;
using Beadline.Profile;

namespace Beadline.UI;

/// <summary>
/// The avatar screen: the shooter skins, head images and head frames, owned ones first and the
/// others grey. Pressing an item shows its description (and the shooter's picture, or the head
/// and frame in the previews); an owned item becomes the chosen one and takes the checkmark. The
/// level's shooter follows the chosen skin. Opening the screen first grants the level rewards due.
/// </summary>
public sealed class FacadePanel : PanelBase
{
    public readonly List<Button> shooterItems = new();
    public readonly List<Button> headItems = new();
    public readonly List<Button> boarderItems = new();

    /// <summary>The still picture of each shooter skin; only the shown one is active.</summary>
    public readonly List<GameObject> shooterPreviews = new();

    /// <summary>"Win/HeadWin" and "Win/BoarderWin", each with "Info/Head" and "Info/Boarder".</summary>
    public Transform? headWin;

    public Transform? boarderWin;

    public Text? txtDesc;
    public Text? txtDesc2;

    protected override void Init()
    {
        for (int i = 0; i < shooterItems.Count; i++) Wire(shooterItems[i], FacadeType.Shooter, i + 1);
        for (int i = 0; i < headItems.Count; i++) Wire(headItems[i], FacadeType.Head, i + 1);
        for (int i = 0; i < boarderItems.Count; i++) Wire(boarderItems[i], FacadeType.Boarder, i + 1);
    }

    protected override void OnShow()
    {
        AvatarUnlockManager.get_instance().UnlockAvatar();
        if (User.get_instance() is not { } user) return;
        Arrange(shooterItems, FacadeType.Shooter, user);
        Arrange(headItems, FacadeType.Head, user);
        Arrange(boarderItems, FacadeType.Boarder, user);
        ShowShooter(user.selectedShooter);
        ShowPreviews(user.selectedHead, user.selectedBoarder);
        Describe(FacadeType.Shooter, user.selectedShooter);
    }

    /// <summary>Presses item <paramref name="index"/> of <paramref name="type"/>.</summary>
    public void OnClickItem(FacadeType type, int index)
    {
        if (isClosing || User.get_instance() is not { } user) return;
        Describe(type, index);
        if (type == FacadeType.Shooter) ShowShooter(index);
        else if (type == FacadeType.Head) ShowPreviews(index, user.selectedBoarder);
        else ShowPreviews(user.selectedHead, index);
        if (!user.HasFacade(type, index)) return;
        user.SelectFacade(type, index);
        var items = Items(type);
        for (int i = 0; i < items.Count; i++) items[i].transform.Find("Checkmark")?.gameObject.SetActive(i + 1 == index);
        if (type != FacadeType.Shooter) ShowPreviews(user.selectedHead, user.selectedBoarder);
    }

    /// <summary>The two description lines of an item.</summary>
    public static (string First, string Second) Description(FacadeType type, int index)
    {
        string first = index == 1 ? Term("OriginalGift") : type switch
        {
            FacadeType.Shooter => Term(index == 2 ? "ComingSoon" : "BeginerEventReward"),
            _ when index == 2 => Term("BeginerEventReward"),
            _ => AvatarUnlockManager.get_instance().RowOf(type, index) is { } row
                ? string.Format(CultureInfo.InvariantCulture, Term("RewardAtLevel"), row.level.ToString(CultureInfo.InvariantCulture))
                : Term("ComingSoon"),
        };
        string second = type == FacadeType.Shooter ? Term("ShootingSpeed") + (index == 1 ? "+0%" : "+10%") : string.Empty;
        return (first, second);
    }

    private void Wire(Button item, FacadeType type, int index) => item.onClick.AddListener(() => OnClickItem(type, index));

    private List<Button> Items(FacadeType type) => type switch
    {
        FacadeType.Shooter => shooterItems,
        FacadeType.Head => headItems,
        _ => boarderItems,
    };

    // Owned items first, each list in its own order; the others grey behind them.
    private static void Arrange(List<Button> items, FacadeType type, User user)
    {
        var slots = items.Select(i => ((RectTransform)i.transform).anchoredPosition).OrderBy(p => p.X).ToList();
        var order = Enumerable.Range(1, items.Count).OrderBy(i => user.HasFacade(type, i) ? 0 : 1).ThenBy(i => i).ToList();
        for (int k = 0; k < order.Count; k++)
        {
            int index = order[k];
            var item = items[index - 1];
            ((RectTransform)item.transform).anchoredPosition = slots[k];
            bool owned = user.HasFacade(type, index);
            foreach (var image in item.gameObject.GetComponentsInChildren<Image>(true)) image.SetGrey(!owned);
            item.transform.Find("Checkmark")?.gameObject.SetActive(index == user.SelectedFacade(type));
        }
    }

    private void ShowShooter(int index)
    {
        for (int i = 0; i < shooterPreviews.Count; i++) shooterPreviews[i].SetActive(i + 1 == index);
    }

    private void ShowPreviews(int head, int boarder)
    {
        foreach (var preview in new[] { headWin, boarderWin })
        {
            if (preview is null) continue;
            if (preview.Find("Info/Head")?.gameObject.GetComponent<Image>() is { } h && ArtLibrary.Shared.TryGet(AvatarArt.Head(head), out var hs)) h.sprite = hs;
            if (preview.Find("Info/Boarder")?.gameObject.GetComponent<Image>() is { } b && ArtLibrary.Shared.TryGet(AvatarArt.Frame(boarder), out var bs)) b.sprite = bs;
        }
    }

    private void Describe(FacadeType type, int index)
    {
        var (first, second) = Description(type, index);
        if (txtDesc is not null) txtDesc.text = first;
        if (txtDesc2 is not null) txtDesc2.text = second;
    }

    private static string Term(string key) => Localization.HasTerm(key) ? Localization.Get(key) : key;
}

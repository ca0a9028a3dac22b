using System.Numerics;
using Beadline.Audio;
using Beadline.Boot;
using Beadline.Engine;
using Beadline.Engine.Tweens;
using Beadline.Engine.UI;
using Beadline.Profile;

namespace Beadline.UI;

/// <summary>
/// The online chest in its corner of the map: it shows the manager's "Open" or countdown and the
/// chests left, hides when none are left today, and when pressed while ready flies to the middle of
/// the screen, opens with the chest sound and shows its rewards (action "Online"); when the reward
/// panel closes it goes back to its corner.
/// </summary>
public sealed class OnlineChestWidget : Behaviour
{
    public const float FlySeconds = 0.6f, OpenSeconds = 1f;

    /// <summary>Where the chest rests and how small, in its parent's units.</summary>
    public static readonly Vector2 Corner = new(-7f, -56f);

    public const float CornerScale = 0.4f;

    public RectTransform? chest;
    public Text? text;
    public Text? shortText;
    public Button? button;

    private bool opening;

    protected override void Start()
    {
        OnlineRewradManager.Ensure();
        button?.onClick.AddListener(OnClick);
    }

    protected override void Update()
    {
        if (OnlineRewradManager.get_instance() is not { } manager) return;
        if (text is not null && text.text != manager.text) text.text = manager.text;
        if (shortText is not null && shortText.text != manager.shortText) shortText.text = manager.shortText;
        if (!opening && chest is not null && chest.gameObject.activeSelf != manager.Visible) chest.gameObject.SetActive(manager.Visible);
    }

    public void OnClick()
    {
        if (opening || chest is null || OnlineRewradManager.get_instance()?.Open() is not { } chestId) return;
        opening = true;
        var start = chest.anchoredPosition;
        // Through a point between, to the middle of the screen a little low.
        var middle = new Vector2(start.X / 2f, start.Y / 1.5f);
        var end = CentreInParent() + new Vector2(0f, -2f);
        float t = 0f;
        Tweens.To(() => t, v =>
        {
            t = v;
            chest.anchoredPosition = v < 0.5f ? Vector2.Lerp(start, middle, v * 2f) : Vector2.Lerp(middle, end, v * 2f - 1f);
        }, 1f, FlySeconds).SetEase(Ease.Linear).SetUpdate(true);
        chest.DOScale(1f, FlySeconds).SetUpdate(true).OnComplete(() => SoundManager.PlayEffect(SoundBank.Chest));
        Tweens.To(() => 0f, _ => { }, 1f, FlySeconds + OpenSeconds).SetUpdate(true).OnComplete(() => ShowRewards(chestId));
    }

    private void ShowRewards(string chestId)
    {
        var rewards = ChestManager.get_instance().GetChest(chestId);
        var panel = rewards is null ? null : UIManager.get_instance()?.ShowReward(rewards, "Online");
        if (panel is not null) panel.callback = Return;
        else Return();
    }

    private void Return()
    {
        opening = false;
        if (chest is null || IsDestroyed()) return;
        chest.anchoredPosition = Corner;
        chest.localScale = new Vector3(CornerScale, CornerScale, 1f);
        chest.gameObject.SetActive(OnlineRewradManager.get_instance()?.Visible ?? false);
    }

    // The screen's middle in the chest's parent's units: the parent's own centre when it fills the screen.
    private Vector2 CentreInParent() => chest?.parent is RectTransform parent ? -parent.anchoredPosition : Vector2.Zero;

    /// <summary>The widget under <paramref name="parent"/>: the chest at its corner with the two texts under it.</summary>
    public static OnlineChestWidget Build(Transform parent)
    {
        var root = UiKit.Node("OnlineChest", parent, new Vector2(400f, 400f));
        var widget = root.gameObject.AddComponent<OnlineChestWidget>();
        var chestImage = UiKit.Picture("Chest", root, Art.CalendarArt.Chest, Corner, new Vector2(360f, 360f));
        chestImage.raycastTarget = true;
        widget.chest = chestImage.rectTransform;
        widget.chest!.localScale = new Vector3(CornerScale, CornerScale, 1f);
        widget.text = UiKit.Label("Text", chestImage.transform, string.Empty, 80, new Vector2(0f, -150f), new Vector2(360f, 100f));
        widget.shortText = UiKit.Label("Count", chestImage.transform, string.Empty, 64, new Vector2(120f, 130f), new Vector2(160f, 80f));
        var button = chestImage.gameObject.AddComponent<Button>();
        button.targetGraphic = chestImage;
        widget.button = button;
        return widget;
    }
}

using System.Numerics;
using Beadline.Art;
using Beadline.Engine;
using Beadline.Engine.Rendering;
using Beadline.Engine.UI;

namespace Beadline.UI;

/// <summary>
/// The "UnlockPanel" template (the feature's picture, name and description on a parchment window),
/// the "UnlockAvatarPanel" template (a granted head or frame in light rays over the whole screen,
/// pressed anywhere to fly it away) and the map hint <see cref="UnlockNotify"/>.
/// </summary>
public static class UnlockPanelBuilder
{
    public static GameObject Build()
    {
        var panel = PanelStyle.Create<UnlockPanel>("UnlockPanel", new Vector2(900f, 700f), UiKit.Term("Unlock_Title", "Coming up"));
        var win = panel.transform.Find("Win")!;
        UiKit.Picture("Rays", win, HudFrameArt.Rays, new Vector2(0f, 110f), new Vector2(380f, 380f));
        panel.icon = UiKit.Picture("Icon", win, CalendarArt.Gift, new Vector2(0f, 110f), new Vector2(200f, 200f));
        panel.txtDescription = UiKit.Label("TxtDescription", win, string.Empty, 56, new Vector2(0f, -60f), new Vector2(760f, 80f));
        panel.txtDes = UiKit.Caption("TxtDes", win, string.Empty, 34, new Vector2(0f, -170f), new Vector2(760f, 120f));
        return panel.gameObject;
    }

    public static GameObject BuildAvatar()
    {
        var panel = PanelStyle.Create<UnlockAvatarPanel>("UnlockAvatarPanel", new Vector2(10f, 10f), null);
        var win = panel.transform.Find("Win")!;
        win.gameObject.GetComponent<Image>()!.color = Color.white.WithAlpha(0f);
        win.Find("BtnClose")!.gameObject.SetActive(false);
        var background = panel.transform.Find("Mask")!.gameObject.AddComponent<Button>();
        background.transition = SelectableTransition.None;
        panel.btnBackground = background;
        var rays = UiKit.Picture("Rays", win, HudFrameArt.Rays, Vector2.Zero, new Vector2(700f, 700f));
        rays.color = new Color(1f, 0.86f, 0.45f, 0.6f);
        panel.picture = UiKit.Picture("Picture", win, AvatarArt.Head(1), Vector2.Zero, new Vector2(320f, 320f));
        UiKit.Label("Title", win, UiKit.Term("Unlock_Avatar", "New look!"), 72, new Vector2(0f, 260f), new Vector2(800f, 100f));
        return panel.gameObject;
    }

    /// <summary>The map hint under <paramref name="parent"/>: a card with the picture, the title and the feature's name.</summary>
    public static UnlockNotify BuildNotify(Transform parent, Vector2 position)
    {
        var card = UiKit.Card("UnlockNotify", parent, new Vector2(300f, 150f), position);
        card.raycastTarget = true;
        var notify = card.gameObject.AddComponent<UnlockNotify>();
        notify.icon = UiKit.Picture("Icon", card.transform, CalendarArt.Gift, new Vector2(-95f, 0f), new Vector2(100f, 100f));
        notify.txtTitle = UiKit.Caption("Title", card.transform, string.Empty, 26, new Vector2(50f, 30f), new Vector2(190f, 40f));
        notify.txtDescription = UiKit.Label("Text", card.transform, string.Empty, 30, new Vector2(50f, -22f), new Vector2(190f, 50f));
        var button = card.gameObject.AddComponent<Button>();
        button.targetGraphic = card;
        notify.button = button;
        return notify;
    }
}

using System.Numerics;
using Beadline.Art;
using Beadline.Engine;
using Beadline.Engine.Rendering;
using Beadline.Engine.UI;

namespace Beadline.UI.Hud;

/// <summary>
/// Building blocks of the level interface's look on top of <see cref="UiKit"/>: round glossy
/// buttons with a glyph, progress bars (a groove with a glossy fill, driven by a display-only
/// slider), booster buttons, and gold lettering for banners and big numbers.
/// </summary>
public static class HudKit
{
    public static readonly Color GoldOutline = Palette.ToColor(Palette.TitleOutline);

    /// <summary>A round button ("blue", "green" or "orange") with a white glyph on its face (none when <paramref name="glyph"/> is null: the caller draws the face).</summary>
    public static Button RoundButton(string name, Transform parent, string colour, string? glyph, float size, Vector2 position)
    {
        var face = UiKit.Picture(name, parent, HudIconArt.Round(colour), position, new Vector2(size, size));
        face.raycastTarget = true;
        var button = face.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        if (glyph is not null) UiKit.Picture("Icon", face.transform, glyph, new Vector2(0f, size * 0.04f), new Vector2(size * 0.62f, size * 0.62f));
        return button;
    }

    /// <summary>A progress bar: the groove, a fill (gold unless told otherwise) and a display-only slider at 0.</summary>
    public static Slider ProgressBar(string name, Transform parent, Vector2 size, Vector2 position, string fill = HudFrameArt.FillGold)
    {
        var track = UiKit.Picture(name, parent, HudFrameArt.Track, position, size);
        var area = UiKit.Fill("Fill Area", track.transform, 0f);
        var fillImage = UiKit.Picture("Fill", area, fill);
        fillImage.rectTransform!.StretchToParent();
        var slider = track.gameObject.AddComponent<Slider>();
        slider.interactable = false;
        slider.transition = SelectableTransition.None;
        slider.fillRect = fillImage.rectTransform;
        slider.SetValueWithoutNotify(0f);
        return slider;
    }

    /// <summary>
    /// A booster button of the booster bar: its socket "Background" with the booster picture, the
    /// count badge "Num" with "Num/Label", the plus sign "Add" and the lock mark "Lock".
    /// </summary>
    public static Button BoosterButton(Transform parent, int booster, float size, Vector2 position)
    {
        var root = UiKit.Node("Booster" + booster.ToString(System.Globalization.CultureInfo.InvariantCulture), parent, new Vector2(size, size), position);
        var light = UiKit.Picture("Light", root, HudFrameArt.Rays, size: new Vector2(size * 1.7f, size * 1.7f));
        light.color = new Color(1f, 0.85f, 0.35f, 0.9f);
        light.gameObject.AddComponent<HintGlow>();
        light.gameObject.SetActive(false);
        var background = UiKit.Picture("Background", root, HudFrameArt.Socket, size: new Vector2(size, size));
        background.raycastTarget = true;
        UiKit.Picture("Icon", root, BoosterIconArt.Name(booster), new Vector2(0f, 2f), new Vector2(size * 0.7f, size * 0.7f));
        var button = root.gameObject.AddComponent<Button>();
        button.targetGraphic = background;

        float badge = size * 0.4f;
        var num = UiKit.Picture("Num", root, HudIconArt.Badge, new Vector2(size * 0.34f, -size * 0.32f), new Vector2(badge, badge));
        var label = UiKit.Label("Label", num.transform, "0", (int)(badge * 0.56f), new Vector2(0f, 1f), new Vector2(badge * 2.4f, badge), outline: UiKit.ButtonOutline("red"));
        // A count fills the badge; a word ("Free", "Unlimited") shrinks to sit across it.
        label.horizontalOverflow = HorizontalWrapMode.Overflow;
        label.resizeTextForBestFit = true;
        label.resizeTextMaxSize = (int)(badge * 0.56f);
        label.resizeTextMinSize = (int)(badge * 0.3f);
        num.gameObject.SetActive(false);
        UiKit.Picture("Add", root, HudIconArt.Plus, new Vector2(size * 0.34f, -size * 0.32f), new Vector2(badge, badge));
        var lockMark = UiKit.Picture("Lock", root, HudIconArt.Lock, new Vector2(size * 0.3f, -size * 0.28f), new Vector2(size * 0.44f, size * 0.44f));
        lockMark.gameObject.SetActive(false);
        return button;
    }

    /// <summary>Big gold lettering with a deep purple outline, for banners and titles over the playfield.</summary>
    public static Text GoldLabel(string name, Transform parent, string text, int fontSize, Vector2 position, Vector2 size) =>
        UiKit.Label(name, parent, text, fontSize, position, size, UiKit.Gold, GoldOutline);

    /// <summary>A full-screen image of one colour.</summary>
    public static Image Shade(string name, Transform parent, Color color)
    {
        var image = UiKit.Fill(name, parent).gameObject.AddComponent<Image>();
        image.color = color;
        return image;
    }
}

using System.Numerics;
using Beadline.Art;
using Beadline.Engine;
using Beadline.Engine.Localization;
using Beadline.Engine.Rendering;
using Beadline.Engine.UI;

namespace Beadline.UI;

/// <summary>
/// Building blocks of the game's interface look, shared by every panel and display: placed
/// rects, pictures from the art library, outlined lettering, big glossy buttons, the parchment
/// window with its title ribbon and close button, inset cards and counter bars. Sizes are canvas
/// units of the 1920×1080 reference screen; positions are from the parent's centre unless an
/// anchor is given.
/// </summary>
public static class UiKit
{
    public static readonly Color Ink = Palette.ToColor(Palette.Text);
    public static readonly Color Light = Palette.ToColor(Palette.TextLight);
    public static readonly Color Outline = Palette.ToColor(Palette.Outline);
    public static readonly Color Gold = Palette.ToColor(Palette.TitleGold);

    /// <summary>Backdrop opacity once a panel has faded in.</summary>
    public const float MaskAlpha = 0.7f;

    /// <summary>A rect child of <paramref name="parent"/> of the given size, centred on <paramref name="position"/>.</summary>
    public static RectTransform Node(string name, Transform parent, Vector2 size, Vector2 position = default)
    {
        var rt = GameObject.CreateUI(name, parent).rectTransform!;
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    /// <summary>A rect child stretched over its parent.</summary>
    public static RectTransform Fill(string name, Transform parent, float inset = 0f)
    {
        var rt = GameObject.CreateUI(name, parent).rectTransform!;
        rt.StretchToParent(inset);
        return rt;
    }

    /// <summary>Anchors and pivots a rect at one point of its parent (0..1 each way), then offsets it.</summary>
    public static RectTransform Anchor(RectTransform rt, Vector2 anchor, Vector2 offset)
    {
        rt.anchorMin = rt.anchorMax = anchor;
        rt.pivot = anchor;
        rt.anchoredPosition = offset;
        return rt;
    }

    /// <summary>A picture from the art library; at its own size unless <paramref name="size"/> is given.</summary>
    public static Image Picture(string name, Transform parent, string sprite, Vector2 position = default, Vector2? size = null)
    {
        var art = ArtLibrary.Shared.Get(sprite);
        var rt = Node(name, parent, size ?? new Vector2(art.Rect.width, art.Rect.height), position);
        var image = rt.gameObject.AddComponent<Image>();
        image.sprite = art;
        image.raycastTarget = false;
        if (art.Border != Vector4.Zero) image.type = ImageType.Sliced;
        else image.preserveAspect = true;
        return image;
    }

    /// <summary>Lettering in the display font: light with a dark outline and a soft drop, unless told otherwise.</summary>
    public static Text Label(string name, Transform parent, string text, int fontSize, Vector2 position, Vector2 size,
        Color? color = null, Color? outline = null, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var rt = Node(name, parent, size, position);
        var label = rt.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.alignment = alignment;
        label.horizontalOverflow = HorizontalWrapMode.Overflow;
        label.color = color ?? Light;
        var edge = outline ?? Outline;
        label.outlineColor = edge;
        label.outlineWidth = MathF.Max(2f, fontSize * 0.07f);
        label.shadowColor = edge.WithAlpha(0.45f);
        label.shadowDistance = new Vector2(0f, -MathF.Max(2f, fontSize * 0.06f));
        label.raycastTarget = false;
        return label;
    }

    /// <summary>Dark lettering without outline, for text on parchment.</summary>
    public static Text Caption(string name, Transform parent, string text, int fontSize, Vector2 position, Vector2 size)
    {
        var label = Label(name, parent, text, fontSize, position, size, Ink, Ink);
        label.outlineWidth = 0f;
        label.shadowColor = Color.white.WithAlpha(0.6f);
        label.shadowDistance = new Vector2(0f, -2f);
        return label;
    }

    /// <summary>A big glossy button ("green", "orange", "blue", "red", "yellow", "gray" or "purple") whose label sits on its raised face.</summary>
    public static Button BigButton(string name, Transform parent, string colour, Vector2 size, Vector2 position)
    {
        var rt = Node(name, parent, size, position);
        var image = rt.gameObject.AddComponent<Image>();
        image.sprite = ArtLibrary.Shared.Get("ui/button_" + colour);
        image.type = ImageType.Sliced;
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        // The face is the part above the lip, so content centres slightly above the middle.
        Node("Face", rt, new Vector2(size.X - 40f, size.Y - 24f), new Vector2(0f, UiArt.ButtonLip * 0.5f));
        return button;
    }

    /// <summary>The content area of a <see cref="BigButton"/>.</summary>
    public static RectTransform FaceOf(Button button) => (RectTransform)button.transform.Find("Face")!;

    /// <summary>Outline colour of button lettering for a button colour.</summary>
    public static Color ButtonOutline(string colour) => colour switch
    {
        "green" => Palette.ToColor(ArtShade(Palette.ButtonGreenShadow)),
        "orange" => Palette.ToColor(ArtShade(Palette.ButtonOrangeShadow)),
        "blue" => Palette.ToColor(ArtShade(Palette.ButtonBlueShadow)),
        "yellow" => Palette.ToColor(ArtShade(Palette.ButtonYellowShadow)),
        "gray" => Palette.ToColor(ArtShade(Palette.ButtonGrayShadow)),
        "purple" => Palette.ToColor(ArtShade(Palette.ButtonPurpleShadow)),
        _ => Palette.ToColor(ArtShade(Palette.ButtonRedShadow)),
    };

    /// <summary>The title ribbon across the top edge of a window.</summary>
    public static Text Ribbon(Transform window, string title, float width = 640f)
    {
        var ribbon = Picture("Ribbon", window, "ui/ribbon", size: new Vector2(width, UiFrameArt.RibbonHeight));
        Anchor(ribbon.rectTransform!, new Vector2(0.5f, 1f), new Vector2(0f, 62f));
        return Label("Title", ribbon.transform, title, 60, new Vector2(0f, 16f), new Vector2(width - 240f, 90f),
            Light, Palette.ToColor(ArtShade(UiFrameArt.RibbonDeep)));
    }

    /// <summary>A recessed card on the parchment.</summary>
    public static Image Card(string name, Transform parent, Vector2 size, Vector2 position) =>
        Picture(name, parent, "ui/card", position, size);

    /// <summary>A dark counter bar with an icon overlapping its left end.</summary>
    public static (Image Bar, Image Icon, Text Text) CounterBar(string name, Transform parent, string icon, Vector2 size, Vector2 position, float iconSize = 96f)
    {
        var bar = Picture(name, parent, "ui/bar", position, size);
        var image = Picture("Icon", bar.transform, icon, new Vector2(-size.X / 2f + iconSize * 0.3f, 2f), new Vector2(iconSize, iconSize));
        var text = Label("Text", bar.transform, "0", (int)(size.Y * 0.56f), new Vector2(iconSize * 0.3f, 2f), new Vector2(size.X - iconSize * 0.6f, size.Y));
        return (bar, image, text);
    }

    /// <summary>The translation of <paramref name="term"/>, or <paramref name="fallback"/> when the loaded language lacks it.</summary>
    public static string Term(string term, string fallback) => Localization.HasTerm(term) ? Localization.Get(term) : fallback;

    private static SkiaSharp.SKColor ArtShade(SkiaSharp.SKColor c) => Palette.Mix(c, new SkiaSharp.SKColor(0x2A, 0x0E, 0x0A), 0.45f);
}

using System.Numerics;
using Beadline.Engine.Rendering;

namespace Beadline.Engine.UI;

/// <summary>
/// Base of everything a canvas draws (images, texts). A graphic draws its rect while it is
/// enabled on an active object under a canvas; with <see cref="raycastTarget"/> it also takes
/// pointer events over its rect (even when fully transparent). <see cref="SetGrey"/> draws it
/// desaturated (the grey material of locked or disabled items).
/// </summary>
public abstract class Graphic : Behaviour, IAlphaTarget, IColorTarget
{
    private Color colorValue = Color.white;
    private bool raycastTargetValue = true;

    /// <summary>Tint from the widget state (hover, pressed, disabled); set by <see cref="Selectable"/>.</summary>
    internal Color stateTint = Color.white;

    /// <summary>Extra opacity from a toggle showing or hiding its mark.</summary>
    internal float fadeAlpha = 1f;

    public virtual Color color
    {
        get => colorValue;
        set => colorValue = value;
    }

    /// <summary>The opacity part of <see cref="color"/>.</summary>
    public float alpha
    {
        get => color.a;
        set => color = color.WithAlpha(value);
    }

    /// <summary>Whether pointer events over this graphic are taken by it (and block what is under it).</summary>
    public bool raycastTarget
    {
        get => raycastTargetValue;
        set
        {
            if (raycastTargetValue == value) return;
            raycastTargetValue = value;
            UIChanges.Note();
        }
    }

    /// <summary>True while drawn desaturated.</summary>
    public bool isGrey { get; private set; }

    public RectTransform? rectTransform => transform as RectTransform;

    /// <summary>Draws the graphic in greys (true) or in its own colours (false).</summary>
    public void SetGrey(bool grey) => isGrey = grey;

    /// <summary>Sizes the rect to the content's natural size (an image's sprite); nothing by default.</summary>
    public virtual void SetNativeSize()
    {
    }

    /// <summary>Whether a point in local space hits this graphic (its rect by default).</summary>
    public virtual bool Raycast(Vector2 localPoint) => rectTransform is { } rt && rt.rect.Contains(localPoint);

    /// <summary>Adds this graphic's draw items; <paramref name="matrix"/> maps local space to the list's output space.</summary>
    internal abstract void Populate(DrawList list, in Matrix4x4 matrix, in UIDrawState state);

    /// <summary>Starts an item with the walk's clip, sort keys and this graphic's final colour.</summary>
    internal ref DrawItem AddItem(DrawList list, DrawItemKind kind, in Matrix4x4 matrix, in UIDrawState state)
    {
        ref var item = ref list.Add();
        item.Kind = kind;
        item.Blend = BlendMode.Alpha;
        item.Transform = matrix;
        item.Color = FinalColor(color, state);
        item.UvScale = Vector2.One;
        item.HasClip = state.HasClip;
        item.Clip = state.Clip;
        item.SortingLayer = state.SortingLayer;
        item.SortingOrder = state.SortingOrder;
        item.Z = state.Z;
        return ref item;
    }

    /// <summary>A colour with the state tint, the group and fade opacity and the grey look applied.</summary>
    internal Color FinalColor(Color c, in UIDrawState state)
    {
        c *= stateTint;
        c.a *= state.Alpha * fadeAlpha;
        return isGrey ? Desaturate(c) : c;
    }

    /// <summary>The texture to draw: its grey copy while grey.</summary>
    internal Texture? DrawTexture(Texture? texture) => isGrey && texture is not null ? GreyTextures.Get(texture) : texture;

    internal static Color Desaturate(Color c)
    {
        float l = 0.299f * c.r + 0.587f * c.g + 0.114f * c.b;
        return new Color(l, l, l, c.a);
    }
}

/*
 * Emits one sprite quad per draw, covering the whole rect with the chosen part of the texture, and
 * nothing when the rect has no area.
 */
using System.Numerics;
using Beadline.Engine.Rendering;

namespace Beadline.Engine.UI;

/// <summary>Draws a part of a texture (<see cref="uvRect"/>: 0..1, y from the top row) over its rect.</summary>
public class RawImage : Graphic
{
    public Texture? texture { get; set; }

    public RectF uvRect { get; set; } = new(0f, 0f, 1f, 1f);

    public override void SetNativeSize()
    {
        if (texture is null || rectTransform is not { } rt) return;
        // With both anchors together, sizeDelta is the full size; a texture 256 wide with a uvRect
        // width of 0.5 gives 128.
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = new Vector2(texture.Width * uvRect.width, texture.Height * uvRect.height);
    }

    internal override void Populate(DrawList list, in Matrix4x4 matrix, in UIDrawState state)
    {
        if (rectTransform is not { } rt) return;
        var r = rt.rect;
        if (r.width <= 0f || r.height <= 0f) return;
        ref var item = ref AddItem(list, DrawItemKind.Sprite, matrix, state);
        item.Texture = DrawTexture(texture);
        item.Local = r;
        item.Uv = uvRect;
    }
}

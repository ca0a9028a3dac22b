using System.Numerics;
using Beadline.Engine.Rendering;

namespace Beadline.Engine.UI;

/// <summary>
/// Draws a sprite over its rect (a plain colour without one). <see cref="ImageType.Simple"/>
/// stretches it (or fits it when <see cref="preserveAspect"/>), <see cref="ImageType.Sliced"/>
/// keeps the sprite's borders at their size, <see cref="ImageType.Filled"/> draws the part given
/// by <see cref="fillMethod"/>, <see cref="fillOrigin"/>, <see cref="fillAmount"/> and
/// <see cref="fillClockwise"/>. A sprite pixel is one canvas unit at 100 pixels per unit.
/// Sliced and radial images keep one mesh, rebuilt only when their geometry changes.
/// </summary>
public class Image : Graphic
{
    private float fillAmountValue = 1f;
    private Mesh? mesh;
    private GeometryKey builtKey;
    private bool built;

    private readonly record struct GeometryKey(Sprite? Sprite, ImageType Type, FillMethod Method, int Origin, float Amount, bool Clockwise, bool Center, RectF Rect, float Multiplier);

    public Sprite? sprite { get; set; }

    public ImageType type { get; set; } = ImageType.Simple;

    public FillMethod fillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>Where the fill starts; see <see cref="FillMethod"/> for the values of each method.</summary>
    public int fillOrigin { get; set; }

    /// <summary>The drawn part of a filled image, 0..1.</summary>
    public float fillAmount
    {
        get => fillAmountValue;
        set => fillAmountValue = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Direction of a radial fill.</summary>
    public bool fillClockwise { get; set; } = true;

    /// <summary>Whether a sliced image draws its middle.</summary>
    public bool fillCenter { get; set; } = true;

    /// <summary>Fit the sprite inside the rect keeping its proportions (simple and filled images).</summary>
    public bool preserveAspect { get; set; }

    /// <summary>Divides the size of sliced borders (2 draws them at half size).</summary>
    public float pixelsPerUnitMultiplier { get; set; } = 1f;

    /// <summary>Canvas units per sprite pixel.</summary>
    public float unitsPerPixel => sprite is null ? 1f : Canvas.ReferencePixelsPerUnit / sprite.PixelsPerUnit;

    /// <summary>The sprite's size in canvas units (zero without a sprite).</summary>
    public Vector2 nativeSize => sprite is null ? Vector2.Zero : new Vector2(sprite.Rect.width, sprite.Rect.height) * unitsPerPixel;

    /// <summary>The mesh of a sliced or radially filled image as last drawn (null for quads).</summary>
    public Mesh? currentMesh => built ? mesh : null;

    /// <summary>Makes the rect the sprite's size (anchors collapsed to their minimum, as a fixed-size element).</summary>
    public override void SetNativeSize()
    {
        if (sprite is null || rectTransform is not { } rt) return;
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = nativeSize;
    }

    internal override void Populate(DrawList list, in Matrix4x4 matrix, in UIDrawState state)
    {
        if (rectTransform is not { } rt) return;
        var r = rt.rect;
        if (r.width <= 0f || r.height <= 0f) return;
        var s = sprite;
        var uv = s is null ? new RectF(0f, 0f, 1f, 1f) : SpriteRenderer.UvOf(s);
        switch (type)
        {
            case ImageType.Sliced when s is not null && s.Border != Vector4.Zero:
                EmitMesh(list, matrix, state, new GeometryKey(s, type, default, 0, 0f, false, fillCenter, r, pixelsPerUnitMultiplier));
                return;
            case ImageType.Filled:
                if (fillAmountValue <= 0f) return;
                if (preserveAspect) r = Fit(r, rt.pivot);
                if (fillMethod == FillMethod.Radial360 && fillAmountValue < 1f)
                {
                    EmitMesh(list, matrix, state, new GeometryKey(s, type, fillMethod, fillOrigin, fillAmountValue, fillClockwise, true, r, 1f));
                    return;
                }
                Crop(ref r, ref uv);
                break;
            default:
                if (preserveAspect) r = Fit(r, rt.pivot);
                break;
        }
        built = false;
        ref var item = ref AddItem(list, DrawItemKind.Sprite, matrix, state);
        item.Texture = DrawTexture(s?.Texture);
        item.Local = r;
        item.Uv = uv;
    }

    private void EmitMesh(DrawList list, in Matrix4x4 matrix, in UIDrawState state, GeometryKey key)
    {
        mesh ??= new Mesh { name = "Image" };
        if (!built || key != builtKey)
        {
            var s = key.Sprite;
            if (key.Type == ImageType.Sliced && s is not null)
            {
                ImageMeshBuilder.BuildSliced(mesh, key.Rect, s, unitsPerPixel / Math.Max(1e-4f, key.Multiplier), key.Center);
            }
            else
            {
                var uv = s is null ? new RectF(0f, 0f, 1f, 1f) : SpriteRenderer.UvOf(s);
                ImageMeshBuilder.BuildRadial(mesh, key.Rect, uv, key.Origin, key.Amount, key.Clockwise);
            }
            builtKey = key;
            built = true;
        }
        ref var item = ref AddItem(list, DrawItemKind.Mesh, matrix, state);
        item.Texture = DrawTexture(key.Sprite?.Texture);
        item.Mesh = mesh;
    }

    /// <summary>Cuts the quad and its uvs down to the filled part for linear fills.</summary>
    private void Crop(ref RectF r, ref RectF uv)
    {
        float f = fillAmountValue;
        if (f >= 1f || fillMethod == FillMethod.Radial360) return;
        if (fillMethod == FillMethod.Horizontal)
        {
            bool fromRight = fillOrigin == 1;
            r = new RectF(fromRight ? r.x + r.width * (1f - f) : r.x, r.y, r.width * f, r.height);
            uv = new RectF(fromRight ? uv.x + uv.width * (1f - f) : uv.x, uv.y, uv.width * f, uv.height);
        }
        else
        {
            bool fromTop = fillOrigin == 1;
            r = new RectF(r.x, fromTop ? r.y + r.height * (1f - f) : r.y, r.width, r.height * f);
            // v counts from the top: the bottom part of the picture has the larger v.
            uv = new RectF(uv.x, fromTop ? uv.y : uv.y + uv.height * (1f - f), uv.width, uv.height * f);
        }
    }

    /// <summary>The largest rect with the sprite's proportions inside <paramref name="r"/>, shrunk towards the pivot.</summary>
    private RectF Fit(RectF r, Vector2 pivot)
    {
        if (sprite is not { } s || s.Rect.height <= 0 || r.height <= 0f) return r;
        float spriteRatio = s.Rect.width / (float)s.Rect.height;
        float rectRatio = r.width / r.height;
        if (spriteRatio > rectRatio)
        {
            float h = r.width / spriteRatio;
            return new RectF(r.x, r.y + (r.height - h) * pivot.Y, r.width, h);
        }
        float w = r.height * spriteRatio;
        return new RectF(r.x + (r.width - w) * pivot.X, r.y, w, r.height);
    }

    protected internal override void OnCloned(Component original)
    {
        mesh = null;
        built = false;
    }
}

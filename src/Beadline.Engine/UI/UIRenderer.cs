using System.Numerics;
using System.Runtime.InteropServices;
using Beadline.Engine.Rendering;

namespace Beadline.Engine.UI;

/// <summary>
/// Builds the UI draw lists. <see cref="Collect"/> fills the screen list with the overlay canvases
/// (lower sorting order first, ties: the canvas enabled earlier first), each in hierarchy order:
/// an object's graphics before its children, siblings in order. Items are in screen pixels
/// (origin bottom left, y up): an item's Transform is its object's local-to-world matrix, and an
/// overlay canvas's world space is screen pixels. Text items carry sizes already multiplied by the
/// canvas scale (font size and rect in pixels) with that scale taken out of their Transform.
/// Colours carry the canvas groups' alpha; items under a <see cref="Mask"/> or <see cref="RectMask2D"/>
/// carry its on-screen bounding box as Clip. An image without a sprite is an item without a texture
/// (a plain colour). Camera and world canvases are renderers: <see cref="WorldRenderer"/> asks them
/// for the same items in world units (with the canvas's sorting layer, order and z, and clips in world units).
/// Nothing is allocated once the list has grown to its working size.
/// </summary>
public static class UIRenderer
{
    private static readonly List<Canvas> overlays = new();

    private static readonly Comparison<Canvas> BackFirst = static (a, b) =>
    {
        int c = a.sortingOrder.CompareTo(b.sortingOrder);
        return c != 0 ? c : a.sequence.CompareTo(b.sequence);
    };

    /// <summary>Clears <paramref name="list"/> and fills it with the overlay canvases' items, in drawing order.</summary>
    public static void Collect(DrawList list) => Collect(list, int.MaxValue);

    /// <summary>
    /// As <see cref="Collect(DrawList)"/>; returns how many items come before the first overlay
    /// whose sorting order is <paramref name="markOrder"/> or above (a cover over the rest).
    /// </summary>
    public static int Collect(DrawList list, int markOrder)
    {
        ArgumentNullException.ThrowIfNull(list);
        list.Clear();
        Canvas.UpdateAll();
        overlays.Clear();
        var all = Canvas.enabledCanvases;
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (!c.destroyed && c.isActiveAndEnabled && c.renderMode == RenderMode.ScreenSpaceOverlay && c.isRootCanvas) overlays.Add(c);
        }
        CollectionsMarshal.AsSpan(overlays).Sort(BackFirst);
        int below = -1;
        for (int i = 0; i < overlays.Count; i++)
        {
            if (below < 0 && overlays[i].sortingOrder >= markOrder) below = list.Count;
            EmitCanvas(overlays[i], list);
        }
        return below < 0 ? list.Count : below;
    }

    /// <summary>Adds one root canvas's items: screen pixels for overlays, world units otherwise.</summary>
    internal static void EmitCanvas(Canvas canvas, DrawList list)
    {
        if (canvas.rectTransform is not { } rt) return;
        bool world = canvas.renderMode != RenderMode.ScreenSpaceOverlay;
        var state = new UIDrawState
        {
            Post = Matrix4x4.Identity,
            Alpha = 1f,
            TextScale = world ? 1f : canvas.scaleFactor,
            SortingLayer = world ? canvas.sortingLayerID : 0,
            SortingOrder = world ? canvas.sortingOrder : 0,
            Z = world ? rt.position.Z : 0f,
        };
        Walk(rt, state, list);
    }

    private static void Walk(Transform t, UIDrawState state, DrawList list)
    {
        var go = t.gameObject;
        if (!go.activeSelfFlag || go.destroyed) return;
        var components = go.components;
        bool clips = false, hideOwn = false;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup g when g.enabled && !g.destroyed:
                    state.Alpha = g.ignoreParentGroups ? g.alpha : state.Alpha * g.alpha;
                    break;
                case Selectable s when s.enabled && !s.destroyed:
                    float k = s.visualScale;
                    if (k != 1f && Matrix4x4.Invert(t.localToWorldMatrix, out var inverse))
                        state.Post = inverse * Matrix4x4.CreateScale(k, k, 1f) * t.localToWorldMatrix * state.Post;
                    break;
                case Mask m when m.enabled && !m.destroyed:
                    clips = true;
                    hideOwn |= !m.showMaskGraphic;
                    break;
                case RectMask2D r when r.enabled && !r.destroyed:
                    clips = true;
                    break;
            }
        }
        if (state.Alpha <= 0f) return;
        var matrix = t.localToWorldMatrix * state.Post;
        if (!hideOwn)
        {
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Graphic g && g.enabled && !g.destroyed) g.Populate(list, matrix, state);
        }
        if (clips && t is RectTransform rt)
        {
            var box = Bounds(rt.rect, matrix);
            state.Clip = state.HasClip ? Intersect(state.Clip, box) : box;
            state.HasClip = true;
        }
        var children = t.children;
        for (int i = 0; i < children.Count; i++) Walk(children[i], state, list);
    }

    /// <summary>The axis-aligned box around a local rect mapped by <paramref name="m"/>.</summary>
    internal static RectF Bounds(RectF r, in Matrix4x4 m)
    {
        var a = Vector3.Transform(new Vector3(r.x, r.y, 0f), m);
        var b = Vector3.Transform(new Vector3(r.x, r.yMax, 0f), m);
        var c = Vector3.Transform(new Vector3(r.xMax, r.yMax, 0f), m);
        var d = Vector3.Transform(new Vector3(r.xMax, r.y, 0f), m);
        float minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)), maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new RectF(minX, minY, maxX - minX, maxY - minY);
    }

    private static RectF Intersect(RectF a, RectF b)
    {
        float x0 = MathF.Max(a.xMin, b.xMin), y0 = MathF.Max(a.yMin, b.yMin);
        float x1 = MathF.Min(a.xMax, b.xMax), y1 = MathF.Min(a.yMax, b.yMax);
        return new RectF(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }
}

using System.Numerics;
using System.Runtime.InteropServices;

namespace Beadline.Engine.UI;

/// <summary>
/// Finds the top-most raycast-target graphic under a screen point. Canvases are tried top first:
/// overlays (higher sorting order first, then the one enabled later), then camera and world
/// canvases (higher sorting layer, then order). Inside a canvas, what draws later is on top: later
/// siblings before earlier ones, children before their parent. Inactive objects, disabled
/// graphics, graphics without <see cref="Graphic.raycastTarget"/>, subtrees under a canvas group
/// that does not block raycasts, points outside a mask and points a raycast filter rejects are skipped.
/// </summary>
internal static class UIRaycaster
{
    private static readonly List<Canvas> order = new();

    private static readonly Comparison<Canvas> TopFirst = static (a, b) =>
    {
        bool ao = a.renderMode == RenderMode.ScreenSpaceOverlay, bo = b.renderMode == RenderMode.ScreenSpaceOverlay;
        if (ao != bo) return ao ? -1 : 1;
        int c = ao ? 0 : b.sortingLayerID.CompareTo(a.sortingLayerID);
        if (c != 0) return c;
        c = b.sortingOrder.CompareTo(a.sortingOrder);
        return c != 0 ? c : b.sequence.CompareTo(a.sequence);
    };

    public static Graphic? Raycast(Vector2 screen)
    {
        order.Clear();
        var all = Canvas.enabledCanvases;
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (!c.destroyed && c.isActiveAndEnabled && c.rectTransform is not null && c.isRootCanvas) order.Add(c);
        }
        CollectionsMarshal.AsSpan(order).Sort(TopFirst);
        for (int i = 0; i < order.Count; i++)
        {
            var c = order[i];
            var hit = Walk(c.transform, c.worldToScreenMatrix, screen, true);
            if (hit is not null) return hit;
        }
        return null;
    }

    private static Graphic? Walk(Transform t, in Matrix4x4 worldToScreen, Vector2 screen, bool blocks)
    {
        var go = t.gameObject;
        if (!go.activeSelfFlag || go.destroyed) return null;
        var components = go.components;
        bool masked = false;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup g when g.enabled && !g.destroyed:
                    blocks = g.ignoreParentGroups ? g.blocksRaycasts : blocks && g.blocksRaycasts;
                    break;
                case Mask m when m.enabled && !m.destroyed:
                case RectMask2D r when r.enabled && !r.destroyed:
                    masked = true;
                    break;
            }
        }
        bool haveLocal = false;
        Vector2 local = default;
        if (masked)
        {
            if (t is not RectTransform rt || !ToLocal(t, worldToScreen, screen, out local) || !rt.rect.Contains(local)) return null;
            haveLocal = true;
        }
        var children = t.children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var hit = Walk(children[i], worldToScreen, screen, blocks);
            if (hit is not null) return hit;
        }
        if (!blocks) return null;
        for (int i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is not Graphic g || !g.enabled || g.destroyed || !g.raycastTarget) continue;
            if (!haveLocal)
            {
                if (!ToLocal(t, worldToScreen, screen, out local)) return null;
                haveLocal = true;
            }
            if (g.Raycast(local) && PassesFilters(t, screen)) return g;
        }
        return null;
    }

    private static bool ToLocal(Transform t, in Matrix4x4 worldToScreen, Vector2 screen, out Vector2 local)
    {
        local = default;
        t.screenInverse ??= new ScreenInverse();
        return t.screenInverse.TryGet(t.localToWorldMatrix, worldToScreen, out var inv)
            && RectTransformUtility.ScreenToLocalByInverse(inv, screen, out local);
    }

    private static bool PassesFilters(Transform t, Vector2 screen)
    {
        for (var p = t; p is not null; p = p.parent)
        {
            var components = p.gameObject.components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not ICanvasRaycastFilter f || components[i].destroyed) continue;
                if (components[i] is Behaviour { enabled: false }) continue;
                if (!f.IsRaycastLocationValid(screen)) return false;
            }
        }
        return true;
    }

    internal static void Reset() => order.Clear();
}

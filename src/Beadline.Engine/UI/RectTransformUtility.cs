using System.Numerics;

namespace Beadline.Engine.UI;

/// <summary>Conversions between screen pixels and UI elements, through the element's canvas.</summary>
public static class RectTransformUtility
{
    /// <summary>The root canvas an element belongs to (the top-most enabled canvas above it), or null.</summary>
    public static Canvas? CanvasOf(Transform t)
    {
        Canvas? found = null;
        for (var p = t; p is not null; p = p.parent)
            if (p.gameObject.GetComponent<Canvas>() is { enabled: true } c) found = c;
        return found;
    }

    /// <summary>Local space of <paramref name="t"/> → screen pixels (world = screen when it is under no canvas).</summary>
    public static Matrix4x4 LocalToScreenMatrix(Transform t)
    {
        var canvas = CanvasOf(t);
        return canvas is null ? t.localToWorldMatrix : t.localToWorldMatrix * canvas.worldToScreenMatrix;
    }

    /// <summary>The point of the element's plane under a screen point, in the element's local space.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint) =>
        ScreenToLocal(LocalToScreenMatrix(rect), screenPoint, out localPoint);

    /// <summary>Whether a screen point lies inside the element's rect.</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, out var local) && rect.rect.Contains(local);

    /// <summary>The point of the element's plane under a screen point, in world space.</summary>
    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector3 worldPoint)
    {
        worldPoint = default;
        if (!ScreenPointToLocalPointInRectangle(rect, screenPoint, out var local)) return false;
        worldPoint = rect.TransformPoint(new Vector3(local, 0f));
        return true;
    }

    /// <summary>Where an element's pivot is on screen, in pixels.</summary>
    public static Vector2 WorldToScreenPoint(Transform t)
    {
        var p = Vector3.Transform(Vector3.Zero, LocalToScreenMatrix(t));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Solves for the local point on the z = 0 plane of a local-to-screen mapping that lands on the
    /// screen point; false when the mapping is degenerate (a zero scale, an edge-on plane).
    /// </summary>
    internal static bool ScreenToLocal(in Matrix4x4 localToScreen, Vector2 screen, out Vector2 local)
    {
        local = default;
        return Matrix4x4.Invert(localToScreen, out var inv) && ScreenToLocalByInverse(inv, screen, out local);
    }

    /// <summary><see cref="ScreenToLocal"/> with the mapping's inverse already worked out.</summary>
    internal static bool ScreenToLocalByInverse(in Matrix4x4 inv, Vector2 screen, out Vector2 local)
    {
        local = default;
        var a = Vector3.Transform(new Vector3(screen, 0f), inv);
        var b = Vector3.TransformNormal(Vector3.UnitZ, inv);
        if (MathF.Abs(b.Z) > 1e-9f) a -= b * (a.Z / b.Z);
        else if (MathF.Abs(a.Z) > 1e-4f) return false;
        local = new Vector2(a.X, a.Y);
        return float.IsFinite(local.X) && float.IsFinite(local.Y);
    }
}

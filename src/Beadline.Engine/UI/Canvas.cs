using System.Numerics;
using Beadline.Engine.Rendering;
using Beadline.Engine.Services;

namespace Beadline.Engine.UI;

/// <summary>
/// The root of a UI tree. A screen-space canvas drives its own <see cref="RectTransform"/>: its
/// rect is the window size divided by <see cref="scaleFactor"/> (the reference resolution, 1920×1080,
/// scaled to the window by <see cref="screenMatchMode"/>), so anchored children follow the window.
/// <list type="bullet">
/// <item><see cref="RenderMode.ScreenSpaceOverlay"/>: placed so that world space is screen pixels;
/// drawn by <see cref="UIRenderer.Collect"/> over the world, by <see cref="Renderer.sortingOrder"/>
/// (ties: the canvas enabled later on top).</item>
/// <item><see cref="RenderMode.ScreenSpaceCamera"/>: placed in front of the main camera so that it
/// fills the view, at world z <see cref="planeZ"/>; UI positions are world units, so world effects can
/// live in it and world objects can fly to UI elements. Drawn as a renderer in the world list (its
/// sorting layer, default "UI", and sorting order).</item>
/// <item><see cref="RenderMode.WorldSpace"/>: the rect is placed and sized by code; drawn in the
/// world list like a camera canvas.</item>
/// </list>
/// A canvas inside another canvas is part of that canvas (drawn in its hierarchy order). A
/// screen-space canvas belongs at the root of its scene.
/// </summary>
public sealed class Canvas : Renderer
{
    /// <summary>Sprite pixels per canvas unit at a sprite's pixels-per-unit of this value.</summary>
    public const float ReferencePixelsPerUnit = 100f;

    internal static readonly List<Canvas> enabledCanvases = new();
    private static int nextSequence;
    private static int syncedVersion;
    private static bool layoutSynced;

    private RenderMode mode;
    internal int sequence;

    public Canvas() => sortingLayerID = SortingLayers.UI;

    public RenderMode renderMode
    {
        get => mode;
        set
        {
            mode = value;
            if (isActiveAndEnabled) UpdateRoot();
        }
    }

    public Vector2 referenceResolution { get; set; } = RectTransform.ReferenceSize;

    public ScreenMatchMode screenMatchMode { get; set; } = ScreenMatchMode.Shrink;

    /// <summary>0 matches the width, 1 the height (for <see cref="ScreenMatchMode.MatchWidthOrHeight"/>).</summary>
    public float matchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>World z of a camera canvas.</summary>
    public float planeZ { get; set; }

    /// <summary>Screen pixels per canvas unit (1 for world-space canvases).</summary>
    public float scaleFactor { get; private set; } = 1f;

    public RectTransform? rectTransform => transform as RectTransform;

    /// <summary>The canvas rect size in canvas units.</summary>
    public Vector2 size => rectTransform?.rect.Size ?? Vector2.Zero;

    /// <summary>Enabled canvases, in the order they were enabled.</summary>
    public static IReadOnlyList<Canvas> allCanvases => enabledCanvases;

    /// <summary>True unless an ancestor carries an enabled canvas.</summary>
    public bool isRootCanvas
    {
        get
        {
            for (var t = transform.parent; t is not null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() is { enabled: true }) return false;
            return true;
        }
    }

    /// <summary>The top-most enabled canvas this canvas belongs to (itself when it is a root).</summary>
    public Canvas rootCanvas
    {
        get
        {
            var root = this;
            for (var t = transform.parent; t is not null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() is { enabled: true } c) root = c;
            return root;
        }
    }

    /// <summary>Maps this canvas's world space to screen pixels (identity for overlays).</summary>
    public Matrix4x4 worldToScreenMatrix => mode == RenderMode.ScreenSpaceOverlay ? Matrix4x4.Identity : CameraWorldToScreen();

    /// <summary>Screen pixels per canvas unit of the reference resolution in a window of this size.</summary>
    public float ScaleFor(int width, int height)
    {
        float sx = Math.Max(1, width) / Math.Max(1f, referenceResolution.X);
        float sy = Math.Max(1, height) / Math.Max(1f, referenceResolution.Y);
        return screenMatchMode switch
        {
            ScreenMatchMode.Expand => MathF.Max(sx, sy),
            ScreenMatchMode.MatchWidthOrHeight => MathF.Pow(2f, float.Lerp(MathF.Log2(sx), MathF.Log2(sy), Math.Clamp(matchWidthOrHeight, 0f, 1f))),
            _ => MathF.Min(sx, sy),
        };
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        sequence = ++nextSequence;
        if (!enabledCanvases.Contains(this)) enabledCanvases.Add(this);
        UIChanges.Note();
        EventSystem.Ensure();
        UpdateRoot();
    }

    protected internal override void OnDisable()
    {
        enabledCanvases.Remove(this);
        UIChanges.Note();
        base.OnDisable();
    }

    protected internal override void Draw(DrawList list)
    {
        if (mode == RenderMode.ScreenSpaceOverlay || !isRootCanvas) return;
        UpdateRoot();
        UIRenderer.EmitCanvas(this, list);
    }

    /// <summary>Fits every screen-space canvas to the window and brings every canvas's layout up to date now.</summary>
    public static void ForceUpdateCanvases() => UpdateAll();

    /// <summary>
    /// Fits every screen-space root canvas to the window and brings its layout up to date. The
    /// layout pass runs only when some UI change was noted since it last ran, and then visits only
    /// the elements that moved or were re-parented since and what lies under them (a pass over
    /// unchanged elements places nothing).
    /// </summary>
    internal static void UpdateAll()
    {
        for (int i = 0; i < enabledCanvases.Count; i++)
        {
            var c = enabledCanvases[i];
            if (c.destroyed || !c.isActiveAndEnabled || !c.isRootCanvas) continue;
            c.UpdateRoot();
        }
        if (layoutSynced && syncedVersion == UIChanges.version) return;
        for (int i = 0; i < enabledCanvases.Count; i++)
        {
            var c = enabledCanvases[i];
            if (c.destroyed || !c.isActiveAndEnabled || !c.isRootCanvas) continue;
            c.rectTransform?.SyncPendingTree();
        }
        layoutSynced = true;
        syncedVersion = UIChanges.version;
    }

    /// <summary>Drives the rect and placement of a screen-space root canvas from the window size.</summary>
    internal void UpdateRoot()
    {
        if (rectTransform is not { } rt || !isRootCanvas) return;
        if (mode == RenderMode.WorldSpace)
        {
            scaleFactor = 1f;
            return;
        }
        int w = Math.Max(1, Screen.width), h = Math.Max(1, Screen.height);
        float s = ScaleFor(w, h);
        scaleFactor = s;
        var half = new Vector2(0.5f, 0.5f);
        if (rt.anchorMin != half) rt.anchorMin = half;
        if (rt.anchorMax != half) rt.anchorMax = half;
        if (rt.pivot != half) rt.pivot = half;
        var canvasSize = new Vector2(w / s, h / s);
        if (rt.sizeDelta != canvasSize) rt.sizeDelta = canvasSize;

        Vector3 position;
        float scale;
        if (mode == RenderMode.ScreenSpaceOverlay)
        {
            position = new Vector3(w / 2f, h / 2f, 0f);
            scale = s;
        }
        else
        {
            // The screen centre and the pixel size of the camera's view, read back from its matrix.
            var m = CameraWorldToScreen();
            float ppu = m.M11;
            position = new Vector3((w / 2f - m.M41) / ppu, (h / 2f - m.M42) / m.M22, planeZ);
            scale = s / ppu;
        }
        if (rt.parent is null)
        {
            if (rt.localPosition != position) rt.localPosition = position;
        }
        else if (rt.position != position)
        {
            rt.position = position;
        }
        var scale3 = new Vector3(scale, scale, scale);
        if (rt.localScale != scale3) rt.localScale = scale3;
        if (rt.localRotation != Quaternion.Identity) rt.localRotation = Quaternion.Identity;
    }

    private static Matrix4x4 CameraWorldToScreen()
    {
        int w = Math.Max(1, Screen.width), h = Math.Max(1, Screen.height);
        var cam = Camera.main;
        return cam is not null ? cam.WorldToScreenMatrix(w, h) : Camera.DefaultWorldToScreenMatrix(w, h);
    }

    internal static void ResetAll()
    {
        enabledCanvases.Clear();
        nextSequence = 0;
        layoutSynced = false;
    }
}

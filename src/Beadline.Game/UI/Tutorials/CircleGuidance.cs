using System.Numerics;
using Beadline.Art;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Rendering;
using Beadline.Engine.Tweens;
using Beadline.Engine.UI;

namespace Beadline.UI.Tutorials;

/// <summary>
/// The spotlight of a guided step: the screen darkened but for a circular hole over the target,
/// and the pointing hand bobbing above it. A press inside the hole passes through to what lies
/// under it (the target); a press anywhere else lands on the shade and does nothing. The hole's
/// centre is the middle of the target's corners, its radius half the target's diagonal (less
/// <see cref="LargeRadiusTrim"/> above <see cref="LargeRadius"/>), both in the shade's own units.
/// </summary>
public sealed class CircleGuidance : Behaviour, ICanvasRaycastFilter
{
    public const string PanelName = "CircleGuidance_Panel", ArrowName = "Arrow", HoleName = "Hole";
    public const float LargeRadius = 120f, LargeRadiusTrim = 30f;

    /// <summary>How far the hand bobs up and back, and how long one way takes.</summary>
    public const float ArrowBob = 130f, ArrowBobSeconds = 0.5f;

    /// <summary>z of the spotlight in the HUD, in front of everything there.</summary>
    public const float PanelZ = -900f;

    public static readonly Color ShadeColor = new(0.02f, 0.03f, 0.1f, 0.78f);

    /// <summary>The live spotlight, if any.</summary>
    public static CircleGuidance? current;

    static CircleGuidance() => GameContext.Track(static () => current = null);

    /// <summary>Hole centre and radius in the shade's local units.</summary>
    public Vector2 _Center;
    public float _Slider;

    /// <summary>The same hole in screen pixels (what a press is tested against).</summary>
    public Vector2 screenCenter;
    public float screenRadius;

    public RectTransform? arrow;
    private readonly Image?[] sides = new Image?[4];
    private Image? hole;

    /// <summary>Makes an empty spotlight under <paramref name="hud"/>; <see cref="Init"/> puts it on a target.</summary>
    public static CircleGuidance Create(Transform hud)
    {
        var rt = UiKit.Fill(PanelName, hud);
        rt.localPosition = new Vector3(rt.localPosition.X, rt.localPosition.Y, PanelZ);
        var guidance = rt.gameObject.AddComponent<CircleGuidance>();
        string[] names = { "Left", "Right", "Top", "Bottom" };
        for (int i = 0; i < 4; i++)
        {
            var side = UiKit.Node(names[i], rt, Vector2.One).gameObject.AddComponent<Image>();
            side.color = ShadeColor;
            side.raycastTarget = true;
            guidance.sides[i] = side;
        }
        guidance.hole = UiKit.Picture(HoleName, rt, TutorialArt.SpotHole, size: new Vector2(100f, 100f));
        guidance.hole.raycastTarget = true;
        guidance.hole.preserveAspect = false;
        guidance.arrow = UiKit.Picture(ArrowName, rt, TutorialArt.Hand, size: new Vector2(150f, 150f)).rectTransform;
        // The hand hangs over the target, its fingertip pointing down at it.
        guidance.arrow!.localEulerAngles = new Vector3(0f, 0f, 180f);
        return guidance;
    }

    protected override void Awake() => current = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this)) current = null;
        if (arrow is not null) arrow.DOKill();
    }

    /// <summary>Puts the hole over <paramref name="target"/> and the hand above it.</summary>
    public void Init(Graphic target)
    {
        if (arrow is not null) arrow.DOKill();
        Canvas.ForceUpdateCanvases();
        var self = (RectTransform)transform;
        var corners = ScreenCorners(target.rectTransform!);
        float minX = corners.Min(c => c.X), maxX = corners.Max(c => c.X), minY = corners.Min(c => c.Y), maxY = corners.Max(c => c.Y);
        screenCenter = new Vector2((minX + maxX) / 2f, (minY + maxY) / 2f);
        RectTransformUtility.ScreenPointToLocalPointInRectangle(self, screenCenter, out _Center);
        RectTransformUtility.ScreenPointToLocalPointInRectangle(self, corners[0], out var c0);
        RectTransformUtility.ScreenPointToLocalPointInRectangle(self, corners[2], out var c2);
        _Slider = Vector2.Distance(c0, c2) / 2f;
        if (_Slider > LargeRadius) _Slider -= LargeRadiusTrim;
        float unitsPerPixel = Vector2.Distance(c0, c2) > 0f ? Vector2.Distance(c0, c2) / Vector2.Distance(corners[0], corners[2]) : 1f;
        screenRadius = _Slider / unitsPerPixel;
        Layout(self.rect);
        if (arrow is null) return;
        float top = _Center.Y + _Slider + arrow.sizeDelta.Y * 0.46f;
        arrow.localPosition = new Vector3(_Center.X - arrow.sizeDelta.X * 0.05f, top, 0f);
        arrow.DOLocalMoveY(top + ArrowBob, ArrowBobSeconds).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>True (the press is stopped) outside the hole; false inside, so it reaches the target.</summary>
    public bool IsRaycastLocationValid(Vector2 screenPoint) => Vector2.Distance(screenPoint, screenCenter) > screenRadius;

    /// <summary>True when a press at <paramref name="screenPoint"/> reaches the target.</summary>
    public bool PassesPress(Vector2 screenPoint) => !IsRaycastLocationValid(screenPoint);

    // The shade is four bands around the square that holds the hole picture.
    private void Layout(RectF area)
    {
        float r = _Slider, cx = _Center.X, cy = _Center.Y;
        float left = cx - r, right = cx + r, bottom = cy - r, top = cy + r;
        Place(sides[0], area.xMin, area.yMin, left, area.yMax);
        Place(sides[1], right, area.yMin, area.xMax, area.yMax);
        Place(sides[2], left, top, right, area.yMax);
        Place(sides[3], left, area.yMin, right, bottom);
        Place(hole, left, bottom, right, top);
    }

    private static void Place(Graphic? g, float x0, float y0, float x1, float y1)
    {
        if (g?.rectTransform is not { } rt) return;
        rt.sizeDelta = new Vector2(MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
        rt.localPosition = new Vector3((x0 + x1) / 2f, (y0 + y1) / 2f, 0f);
    }

    /// <summary>The four corners of <paramref name="rt"/> in screen pixels (bottom left, top left, top right, bottom right).</summary>
    public static Vector2[] ScreenCorners(RectTransform rt)
    {
        var r = rt.rect;
        var m = RectTransformUtility.LocalToScreenMatrix(rt);
        var local = new[] { new Vector2(r.xMin, r.yMin), new Vector2(r.xMin, r.yMax), new Vector2(r.xMax, r.yMax), new Vector2(r.xMax, r.yMin) };
        var screen = new Vector2[4];
        for (int i = 0; i < 4; i++)
        {
            var p = Vector3.Transform(new Vector3(local[i], 0f), m);
            screen[i] = new Vector2(p.X, p.Y);
        }
        return screen;
    }
}

using System.Numerics;
using Beadline.Engine.Physics;
using Beadline.Engine.Services;

namespace Beadline.Engine.Rendering;

/// <summary>
/// The orthographic view of the world. The object's x, y is the centre of the view. The view is
/// <see cref="orthographicSize"/> units from centre to top, and grows when the window is too narrow
/// to show <see cref="minimumHalfWidth"/> to either side, so x ∈ [−10, 10], y ∈ [−6, 6] around the
/// centre is always visible. Screen points are pixels from the bottom-left corner, y up.
/// A shake moves the view by <see cref="ShakeOffset"/> for a while.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Half-height of the view when no camera exists.</summary>
    public const float DefaultOrthographicSize = 6f;

    /// <summary>Half-width of the world box that every window must show.</summary>
    public const float DefaultMinimumHalfWidth = 10f;

    private static readonly List<Camera> enabledCameras = new();

    private CosmeticRandom random;
    private bool seeded;
    private bool shaking;
    private float shakeDuration;
    private float shakeStrength;
    private float shakeElapsed;
    private int shakeVibrato;
    private int shakeSegment;
    private float shakeAngle;
    private Vector2 shakeFrom;
    private Vector2 shakeTo;

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera, else null.</summary>
    public static Camera? main
    {
        get
        {
            Camera? any = null;
            for (int i = 0; i < enabledCameras.Count; i++)
            {
                var c = enabledCameras[i];
                if (!c.isActiveAndEnabled) continue;
                if (string.Equals(c.gameObject.tag, MainCameraTag, StringComparison.Ordinal)) return c;
                any ??= c;
            }
            return any;
        }
    }

    /// <summary>Half-height of the view in world units (before widening for narrow windows).</summary>
    public float orthographicSize { get; set; } = DefaultOrthographicSize;

    /// <summary>Half-width that is always visible; the view grows taller to keep it.</summary>
    public float minimumHalfWidth { get; set; } = DefaultMinimumHalfWidth;

    public bool orthographic => true;

    /// <summary>Colour the host clears the window with before drawing.</summary>
    public Color backgroundColor { get; set; } = Color.black;

    /// <summary>Width / height of the window.</summary>
    public float aspect => ViewFraming.Aspect(Screen.width, Screen.height);

    /// <summary>Current displacement of the view by a shake (zero when not shaking).</summary>
    public Vector2 ShakeOffset { get; private set; }

    public bool isShaking => shaking;

    /// <summary>World point at the centre of the view, shake included.</summary>
    public Vector2 viewCenter
    {
        get
        {
            var p = transform.position;
            return new Vector2(p.X, p.Y) + ShakeOffset;
        }
    }

    /// <summary>Half-height actually shown in a window of this size.</summary>
    public float HalfHeight(int width, int height) => ViewFraming.HalfHeight(orthographicSize, minimumHalfWidth, width, height);

    public float HalfWidth(int width, int height) => HalfHeight(width, height) * ViewFraming.Aspect(width, height);

    /// <summary>World → screen pixels for a window of this size (bottom-left origin, y up), shake included.</summary>
    public Matrix4x4 WorldToScreenMatrix(int width, int height) =>
        ViewFraming.WorldToScreen(viewCenter, HalfHeight(width, height), width, height);

    /// <summary>The world → screen matrix to use when the scene has no camera (view centred on the origin).</summary>
    public static Matrix4x4 DefaultWorldToScreenMatrix(int width, int height) =>
        ViewFraming.WorldToScreen(Vector2.Zero, ViewFraming.HalfHeight(DefaultOrthographicSize, DefaultMinimumHalfWidth, width, height), width, height);

    /// <summary>The visible world rectangle in a window of this size.</summary>
    public RectF ViewRect(int width, int height)
    {
        float hh = HalfHeight(width, height), hw = hh * ViewFraming.Aspect(width, height);
        var c = viewCenter;
        return new RectF(c.X - hw, c.Y - hh, 2f * hw, 2f * hh);
    }

    /// <summary>A world point in screen pixels of the current window; z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        int w = Screen.width, h = Screen.height;
        var s = Vector3.Transform(world, WorldToScreenMatrix(w, h));
        return new Vector3(s.X, s.Y, world.Z - transform.position.Z);
    }

    /// <summary>
    /// A screen point of the current window in the world. The result lies on the camera's plane
    /// (the camera's z) moved forward by the point's z.
    /// </summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        int w = Screen.width, h = Screen.height;
        float hh = HalfHeight(w, h);
        float ppu = Math.Max(1, h) / (2f * hh);
        var c = viewCenter;
        return new Vector3(
            c.X + (screen.X - Math.Max(1, w) / 2f) / ppu,
            c.Y + (screen.Y - Math.Max(1, h) / 2f) / ppu,
            transform.position.Z + screen.Z);
    }

    /// <summary>A ray from the camera's plane through the screen point, looking along +z (into the scene).</summary>
    public Ray ScreenPointToRay(Vector3 screen) => new(ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 0f)), Vector3.UnitZ);

    /// <summary>
    /// Shakes the view for <paramref name="duration"/> seconds of game time: the offset jumps
    /// between <paramref name="vibrato"/> points around the centre whose distance falls from
    /// <paramref name="strength"/> to zero at the end.
    /// </summary>
    public void Shake(float duration, float strength, int vibrato = 10)
    {
        if (duration <= 0f || strength <= 0f) return;
        if (!seeded)
        {
            random = CosmeticRandom.For(Rand.CurrentSeed, gameObject.name, transform.position);
            seeded = true;
        }
        shaking = true;
        shakeDuration = duration;
        shakeStrength = strength;
        shakeVibrato = Math.Max(1, vibrato);
        shakeElapsed = 0f;
        shakeSegment = 0;
        shakeAngle = random.NextFloat() * MathF.Tau;
        shakeFrom = ShakeOffset;
        shakeTo = ShakeTarget(1);
    }

    /// <summary>Ends any shake at once.</summary>
    public void StopShake()
    {
        shaking = false;
        ShakeOffset = Vector2.Zero;
    }

    protected internal override void OnEnable()
    {
        if (!enabledCameras.Contains(this)) enabledCameras.Add(this);
    }

    protected internal override void OnDisable()
    {
        enabledCameras.Remove(this);
    }

    protected internal override void LateUpdate() => AdvanceShake(Time.deltaTime);

    /// <summary>Moves the shake on by <paramref name="dt"/> seconds.</summary>
    internal void AdvanceShake(float dt)
    {
        if (!shaking) return;
        shakeElapsed += dt;
        if (shakeElapsed >= shakeDuration)
        {
            StopShake();
            return;
        }
        float step = shakeDuration / shakeVibrato;
        int segment = Math.Min(shakeVibrato - 1, (int)(shakeElapsed / step));
        while (shakeSegment < segment)
        {
            shakeSegment++;
            shakeFrom = shakeTo;
            shakeTo = ShakeTarget(shakeSegment + 1);
        }
        float f = Math.Clamp((shakeElapsed - shakeSegment * step) / step, 0f, 1f);
        ShakeOffset = Vector2.Lerp(shakeFrom, shakeTo, f);
    }

    /// <summary>The k-th turning point: on roughly the opposite side from the last, nearer the centre each time.</summary>
    private Vector2 ShakeTarget(int k)
    {
        float amplitude = shakeStrength * (1f - (float)k / shakeVibrato);
        if (amplitude <= 0f) return Vector2.Zero;
        shakeAngle += MathF.PI + random.Range(-MathF.PI / 3f, MathF.PI / 3f);
        return new Vector2(MathF.Cos(shakeAngle), MathF.Sin(shakeAngle)) * amplitude;
    }
}

using System.Numerics;
using Beadline.Engine.Services;

namespace Beadline.Engine.UI;

/// <summary>
/// A view that moves its <see cref="content"/> inside its <see cref="viewport"/> (its own rect when
/// not set) by dragging or the mouse wheel. After a drag the content keeps moving and slows down
/// (<see cref="inertia"/>, <see cref="decelerationRate"/>); with <see cref="MovementType.Elastic"/>
/// it can be pulled past its ends and springs back in about <see cref="elasticity"/> seconds.
/// The content is expected to be a child of the viewport; positions are its anchored position.
/// Motion runs on unscaled time, so it works while the game is paused.
/// </summary>
public class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private static readonly Vector3[] corners = new Vector3[4];

    private Vector2 pointerStartLocal;
    private Vector2 contentStartPosition;
    private Vector2 previousPosition;
    private Vector2 reportedPosition = new(float.NaN);
    private bool hasPrevious;

    public RectTransform? content { get; set; }

    public RectTransform? viewport { get; set; }

    public bool horizontal { get; set; } = true;

    public bool vertical { get; set; } = true;

    public MovementType movementType { get; set; } = MovementType.Elastic;

    /// <summary>Spring-back time in seconds for elastic movement.</summary>
    public float elasticity { get; set; } = 0.1f;

    public bool inertia { get; set; } = true;

    /// <summary>Fraction of the speed left after one second of coasting.</summary>
    public float decelerationRate { get; set; } = 0.135f;

    /// <summary>Content units moved per notch of the mouse wheel.</summary>
    public float scrollSensitivity { get; set; } = 60f;

    /// <summary>Content speed in units per second.</summary>
    public Vector2 velocity { get; set; }

    public bool isDragging { get; private set; }

    /// <summary>Called with <see cref="normalizedPosition"/> when the content moved.</summary>
    public UIEvent<Vector2> onValueChanged { get; private set; } = new();

    /// <summary>0 shows the left (bottom) end of the content, 1 the right (top) end.</summary>
    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            SetNormalized(value.X, 0);
            SetNormalized(value.Y, 1);
        }
    }

    public float horizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(value, 0);
    }

    public float verticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(value, 1);
    }

    /// <summary>The rect the content is seen through.</summary>
    public RectTransform? viewRect => viewport ?? transform as RectTransform;

    public void StopMovement() => velocity = Vector2.Zero;

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.button != 0 || content is null || viewRect is not { } view) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(view, eventData.position, out pointerStartLocal)) return;
        contentStartPosition = content.anchoredPosition;
        velocity = Vector2.Zero;
        isDragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!isDragging || eventData.button != 0 || content is null || viewRect is not { } view) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(view, eventData.position, out var local)) return;
        var position = contentStartPosition + (local - pointerStartLocal);
        var offset = CalculateOffset(position - content.anchoredPosition);
        position += offset;
        if (movementType == MovementType.Elastic)
        {
            var viewSize = view.rect.Size;
            if (offset.X != 0f) position.X -= RubberDelta(offset.X, viewSize.X);
            if (offset.Y != 0f) position.Y -= RubberDelta(offset.Y, viewSize.Y);
        }
        SetContentPosition(position);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.button == 0) isDragging = false;
    }

    public virtual void OnScroll(PointerEventData eventData)
    {
        if (content is null || eventData.scrollDelta == 0f) return;
        float amount = eventData.scrollDelta * scrollSensitivity;
        var position = content.anchoredPosition;
        // The wheel scrolls the vertical axis, or the horizontal one when that is the only one.
        if (vertical) position.Y -= amount;
        else if (horizontal) position.X += amount;
        if (movementType == MovementType.Clamped) position += CalculateOffset(position - content.anchoredPosition);
        SetContentPosition(position);
    }

    protected internal override void OnDisable()
    {
        isDragging = false;
        velocity = Vector2.Zero;
        hasPrevious = false;
    }

    protected internal override void OnCloned(Component original) => onValueChanged = new UIEvent<Vector2>();

    protected internal override void LateUpdate()
    {
        if (content is null || content.IsDestroyed()) return;
        float dt = Time.unscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        if (!isDragging && dt > 0f && (offset != Vector2.Zero || velocity != Vector2.Zero))
        {
            var position = content.anchoredPosition;
            var v = velocity;
            for (int axis = 0; axis < 2; axis++)
            {
                float o = axis == 0 ? offset.X : offset.Y;
                float speed = axis == 0 ? v.X : v.Y;
                float p = axis == 0 ? position.X : position.Y;
                if (movementType == MovementType.Elastic && o != 0f)
                {
                    p = SmoothDamp(p, p + o, ref speed, elasticity, dt);
                    if (MathF.Abs(speed) < 1f) speed = 0f;
                }
                else if (inertia)
                {
                    speed *= MathF.Pow(decelerationRate, dt);
                    if (MathF.Abs(speed) < 1f) speed = 0f;
                    p += speed * dt;
                }
                else
                {
                    speed = 0f;
                }
                if (axis == 0)
                {
                    position.X = p;
                    v.X = speed;
                }
                else
                {
                    position.Y = p;
                    v.Y = speed;
                }
            }
            velocity = v;
            if (movementType == MovementType.Clamped) position += CalculateOffset(position - content.anchoredPosition);
            SetContentPosition(position);
        }
        var now = content.anchoredPosition;
        if (isDragging && inertia && dt > 0f && hasPrevious)
            velocity = Vector2.Lerp(velocity, (now - previousPosition) / dt, Math.Clamp(dt * 10f, 0f, 1f));
        previousPosition = now;
        hasPrevious = true;
        if (now != reportedPosition)
        {
            reportedPosition = now;
            onValueChanged.Invoke(normalizedPosition);
        }
    }

    /// <summary>Moves the content along the enabled axes.</summary>
    protected void SetContentPosition(Vector2 position)
    {
        if (content is null) return;
        var current = content.anchoredPosition;
        if (!horizontal) position.X = current.X;
        if (!vertical) position.Y = current.Y;
        if (position != current) content.anchoredPosition = position;
    }

    /// <summary>The content's bounds in the viewport's local space, grown to the view's size when smaller (about the content's pivot).</summary>
    internal bool ContentBounds(out Vector2 min, out Vector2 max, out RectF view)
    {
        min = max = Vector2.Zero;
        view = default;
        if (content is null || viewRect is not { } vr) return false;
        view = vr.rect;
        content.GetWorldCorners(corners);
        var toView = vr.worldToLocalMatrix;
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            var p = Vector3.Transform(corners[i], toView);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        var excess = view.Size - (max - min);
        var pivot = content.pivot;
        if (excess.X > 0f)
        {
            min.X -= excess.X * pivot.X;
            max.X += excess.X * (1f - pivot.X);
        }
        if (excess.Y > 0f)
        {
            min.Y -= excess.Y * pivot.Y;
            max.Y += excess.Y * (1f - pivot.Y);
        }
        return true;
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would have to move back to sit inside its limits.</summary>
    internal Vector2 CalculateOffset(Vector2 delta)
    {
        if (movementType == MovementType.Unrestricted || !ContentBounds(out var min, out var max, out var view)) return Vector2.Zero;
        var offset = Vector2.Zero;
        if (horizontal)
        {
            float lo = min.X + delta.X, hi = max.X + delta.X;
            if (lo > view.xMin) offset.X = view.xMin - lo;
            else if (hi < view.xMax) offset.X = view.xMax - hi;
        }
        if (vertical)
        {
            float lo = min.Y + delta.Y, hi = max.Y + delta.Y;
            if (lo > view.yMin) offset.Y = view.yMin - lo;
            else if (hi < view.yMax) offset.Y = view.yMax - hi;
        }
        return offset;
    }

    private float GetNormalized(int axis)
    {
        if (!ContentBounds(out var min, out var max, out var view)) return 0f;
        float cMin = axis == 0 ? min.X : min.Y, cSize = axis == 0 ? max.X - min.X : max.Y - min.Y;
        float vMin = axis == 0 ? view.xMin : view.yMin, vSize = axis == 0 ? view.width : view.height;
        float hidden = cSize - vSize;
        if (hidden <= 1e-4f) return vMin > cMin + 1e-4f ? 1f : 0f;
        return (vMin - cMin) / hidden;
    }

    private void SetNormalized(float value, int axis)
    {
        if (content is null || !ContentBounds(out var min, out var max, out var view)) return;
        float cMin = axis == 0 ? min.X : min.Y, cSize = axis == 0 ? max.X - min.X : max.Y - min.Y;
        float vMin = axis == 0 ? view.xMin : view.yMin, vSize = axis == 0 ? view.width : view.height;
        float target = vMin - value * (cSize - vSize);
        float move = target - cMin;
        if (MathF.Abs(move) < 1e-4f) return;
        var position = content.anchoredPosition;
        if (axis == 0) position.X += move;
        else position.Y += move;
        content.anchoredPosition = position;
        velocity = Vector2.Zero;
    }

    private static float RubberDelta(float overStretching, float viewSize) =>
        (1f - 1f / (MathF.Abs(overStretching) * 0.55f / Math.Max(1f, viewSize) + 1f)) * Math.Max(1f, viewSize) * MathF.Sign(overStretching);

    /// <summary>A critically damped spring from <paramref name="current"/> towards <paramref name="target"/>.</summary>
    internal static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * exp;
        float result = target + (change + temp) * exp;
        // Do not overshoot the target.
        if ((target - current > 0f) == (result > target))
        {
            result = target;
            speed = (result - target) / dt;
        }
        return result;
    }
}

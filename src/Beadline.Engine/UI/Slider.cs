/*
 * Turns a number in a range into anchor positions for a fill and a handle, and turns pointer
 * positions back into that number. Presses and drags become a fraction in SetFromPointer, which
 * goes through normalizedValue and value into Set, the one place that stores the number. Set
 * clamps, rounds, refreshes the visuals and then tells the listeners. The inherited per-frame
 * refresh handles only the tint, so a setter that affects the fill or handle has to call
 * UpdateVisuals itself.
 */
using System.Numerics;

namespace Beadline.Engine.UI;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> shown by a fill and a handle,
/// and set by pressing or dragging while interactable (progress bars are sliders that are not).
/// The fill's anchors cover the filled fraction of its parent (a filled image gets its fill amount
/// instead); the handle's anchors sit at the fraction.
/// </summary>
public class Slider : Selectable, IDragHandler
{
    private float minValueField;
    private float maxValueField = 1f;
    private bool wholeNumbersField;
    private float valueField;
    private RectTransform? fillRectField;
    private RectTransform? handleRectField;
    private SliderDirection directionField;

    public RectTransform? fillRect
    {
        get => fillRectField;
        set
        {
            fillRectField = value;
            UpdateVisuals();
        }
    }

    public RectTransform? handleRect
    {
        get => handleRectField;
        set
        {
            handleRectField = value;
            UpdateVisuals();
        }
    }

    public SliderDirection direction
    {
        get => directionField;
        set
        {
            directionField = value;
            UpdateVisuals();
        }
    }

    /// <summary>
    /// Changing an end of the range re-clamps the stored value and notifies if that moves it. Set
    /// the range before the value: with the default 0..1, assigning 50 stores 1, and raising
    /// maxValue to 100 afterwards leaves it at 1.
    /// </summary>
    public float minValue
    {
        get => minValueField;
        set
        {
            minValueField = value;
            Set(valueField, true);
        }
    }

    public float maxValue
    {
        get => maxValueField;
        set
        {
            maxValueField = value;
            Set(valueField, true);
        }
    }

    public bool wholeNumbers
    {
        get => wholeNumbersField;
        set
        {
            wholeNumbersField = value;
            Set(valueField, true);
        }
    }

    /// <summary>The value, clamped to the range (and rounded with <see cref="wholeNumbers"/>).</summary>
    public float value
    {
        get => valueField;
        set => Set(value, true);
    }

    /// <summary>The value as a fraction of the range, 0..1.</summary>
    public float normalizedValue
    {
        get => Mathf.Approximately(minValueField, maxValueField) ? 0f : Mathf.InverseLerp(minValueField, maxValueField, valueField);
        // Goes through the value setter, so rounding applies and the fraction read back can
        // differ: on 0..4 with whole numbers, 0.3 becomes 1.2, is stored as 1 and reads as 0.25.
        set => this.value = Mathf.Lerp(minValueField, maxValueField, value);
    }

    public UIEvent<float> onValueChanged { get; private set; } = new();

    /// <summary>Sets the value without calling the listeners.</summary>
    public void SetValueWithoutNotify(float input) => Set(input, false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.button == 0 && IsInteractable()) SetFromPointer(eventData.position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        // Checked on each drag event, so a slider disabled in mid-drag stops following the
        // pointer.
        if (eventData.button == 0 && IsInteractable()) SetFromPointer(eventData.position);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    protected internal override void OnCloned(Component original) => onValueChanged = new UIEvent<float>();

    private bool reversed => directionField is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private int axis => directionField is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    private void Set(float input, bool notify)
    {
        // Ordering the ends keeps Math.Clamp from throwing while minValue is above maxValue, as
        // when both are being changed in turn.
        float lo = Math.Min(minValueField, maxValueField), hi = Math.Max(minValueField, maxValueField);
        float v = Math.Clamp(input, lo, hi);
        if (wholeNumbersField) v = Mathf.RoundToInt(v);
        if (v == valueField)
        {
            // An unchanged value can still be a different fraction after the range moved, so the
            // visuals are refreshed without notifying.
            UpdateVisuals();
            return;
        }
        // Stored before the listeners run, so they read the new value, and one that assigns it
        // again stops at the equality test above.
        valueField = v;
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(v);
    }

    private void SetFromPointer(Vector2 screen)
    {
        // The pointer is measured in the rect the anchors refer to: the handle's parent, else the
        // fill's, else the slider's own.
        var container = handleRectField?.parent as RectTransform ?? fillRectField?.parent as RectTransform ?? rectTransform;
        if (container is null || !RectTransformUtility.ScreenPointToLocalPointInRectangle(container, screen, out var local)) return;
        var r = container.rect;
        // With r.x = -100 and a width of 200, local.X = 50 gives 0.75, or 0.25 when reversed. An
        // empty rect gives 0 before reversal.
        float t = axis == 0 ? (r.width > 0f ? (local.X - r.x) / r.width : 0f) : (r.height > 0f ? (local.Y - r.y) / r.height : 0f);
        t = Math.Clamp(t, 0f, 1f);
        normalizedValue = reversed ? 1f - t : t;
    }

    private RectTransform? rectTransform => transform as RectTransform;

    private void UpdateVisuals()
    {
        float n = normalizedValue;
        int a = axis;
        if (fillRectField is { } fill && !fill.IsDestroyed())
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            // A filled image keeps anchors 0..1 on both axes, since its fill amount already shows
            // the fraction.
            if (fill.gameObject.GetComponent<Image>() is { type: ImageType.Filled } image)
            {
                image.fillAmount = n;
            }
            else if (reversed)
            {
                if (a == 0) min.X = 1f - n;
                else min.Y = 1f - n;
            }
            else
            {
                if (a == 0) max.X = n;
                else max.Y = n;
            }
            if (fill.anchorMin != min) fill.anchorMin = min;
            if (fill.anchorMax != max) fill.anchorMax = max;
        }
        if (handleRectField is { } handle && !handle.IsDestroyed())
        {
            float at = reversed ? 1f - n : n;
            Vector2 min = Vector2.Zero, max = Vector2.One;
            // Both anchors meet at one point on the sliding axis and span the parent on the other.
            // Reversed at 0.25, the handle sits at 0.75 and the fill covers 0.75..1.
            if (a == 0) min.X = max.X = at;
            else min.Y = max.Y = at;
            if (handle.anchorMin != min) handle.anchorMin = min;
            if (handle.anchorMax != max) handle.anchorMax = max;
        }
    }
}

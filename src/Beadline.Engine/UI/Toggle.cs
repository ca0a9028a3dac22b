namespace Beadline.Engine.UI;

/// <summary>
/// An on/off switch flipped by a click while interactable. Its <see cref="graphic"/> (the check
/// mark) is shown while on and hidden while off. In a <see cref="ToggleGroup"/> at most one toggle
/// is on, and without <see cref="ToggleGroup.allowSwitchOff"/> the one that is on cannot be switched off
/// by clicking it.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool isOnValue;
    private ToggleGroup? groupValue;

    /// <summary>The mark shown while on.</summary>
    public Graphic? graphic { get; set; }

    public UIEvent<bool> onValueChanged { get; private set; } = new();

    public bool isOn
    {
        get => isOnValue;
        set => Set(value, true);
    }

    public ToggleGroup? group
    {
        get => groupValue;
        set
        {
            if (ReferenceEquals(groupValue, value)) return;
            groupValue?.UnregisterToggle(this);
            groupValue = value;
            if (value is not null && isActiveAndEnabled)
            {
                value.RegisterToggle(this);
                if (isOnValue) value.NotifyToggleOn(this);
            }
        }
    }

    /// <summary>Sets the state without calling the listeners (the group's rules still apply).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != 0 || !IsInteractable()) return;
        isOn = !isOn;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (groupValue is not null && !groupValue.IsDestroyed()) groupValue.RegisterToggle(this);
        ShowMark();
    }

    protected internal override void OnDisable()
    {
        groupValue?.UnregisterToggle(this);
        base.OnDisable();
    }

    protected internal override void OnCloned(Component original) => onValueChanged = new UIEvent<bool>();

    private void Set(bool value, bool notify)
    {
        bool before = isOnValue;
        isOnValue = value;
        var g = groupValue;
        if (g is not null && g.isActiveAndEnabled && isActiveAndEnabled && (isOnValue || (!g.allowSwitchOff && !g.AnyOtherTogglesOn(this))))
        {
            isOnValue = true;
            g.NotifyToggleOn(this, notify);
        }
        ShowMark();
        if (notify && isOnValue != before) onValueChanged.Invoke(isOnValue);
    }

    private void ShowMark()
    {
        if (graphic is { } mark && !mark.IsDestroyed()) mark.fadeAlpha = isOnValue ? 1f : 0f;
    }
}

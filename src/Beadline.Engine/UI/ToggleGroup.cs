namespace Beadline.Engine.UI;

/// <summary>
/// Keeps at most one of its toggles on. Without <see cref="allowSwitchOff"/> one toggle is always
/// on: the first registered one is switched on when the group starts with none on.
/// </summary>
public sealed class ToggleGroup : Behaviour
{
    private readonly List<Toggle> toggles = new();

    public bool allowSwitchOff { get; set; }

    /// <summary>Registered toggles (enabled toggles whose group this is).</summary>
    public IReadOnlyList<Toggle> registeredToggles => toggles;

    public void RegisterToggle(Toggle toggle)
    {
        if (!toggles.Contains(toggle)) toggles.Add(toggle);
    }

    public void UnregisterToggle(Toggle toggle) => toggles.Remove(toggle);

    /// <summary>Switches every other toggle off because <paramref name="toggle"/> is on.</summary>
    public void NotifyToggleOn(Toggle toggle, bool sendCallback = true)
    {
        for (int i = 0; i < toggles.Count; i++)
        {
            var t = toggles[i];
            if (ReferenceEquals(t, toggle) || !t.isOn) continue;
            if (sendCallback) t.isOn = false;
            else t.SetIsOnWithoutNotify(false);
        }
    }

    public bool AnyTogglesOn()
    {
        for (int i = 0; i < toggles.Count; i++)
            if (toggles[i].isOn) return true;
        return false;
    }

    internal bool AnyOtherTogglesOn(Toggle except)
    {
        for (int i = 0; i < toggles.Count; i++)
            if (!ReferenceEquals(toggles[i], except) && toggles[i].isOn) return true;
        return false;
    }

    public IEnumerable<Toggle> ActiveToggles()
    {
        for (int i = 0; i < toggles.Count; i++)
            if (toggles[i].isOn) yield return toggles[i];
    }

    public Toggle? GetFirstActiveToggle()
    {
        for (int i = 0; i < toggles.Count; i++)
            if (toggles[i].isOn) return toggles[i];
        return null;
    }

    /// <summary>Switches every toggle off, even when switching off is not allowed.</summary>
    public void SetAllTogglesOff(bool sendCallback = true)
    {
        bool allowed = allowSwitchOff;
        allowSwitchOff = true;
        try
        {
            for (int i = 0; i < toggles.Count; i++)
            {
                if (sendCallback) toggles[i].isOn = false;
                else toggles[i].SetIsOnWithoutNotify(false);
            }
        }
        finally
        {
            allowSwitchOff = allowed;
        }
    }

    /// <summary>Without switching off allowed, switches the first toggle on when none is.</summary>
    public void EnsureValidState()
    {
        if (!allowSwitchOff && !AnyTogglesOn() && toggles.Count > 0) toggles[0].isOn = true;
    }

    protected internal override void Start() => EnsureValidState();
}

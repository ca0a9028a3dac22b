using Beadline.Engine.Services;

namespace Beadline.Engine.UI;

/// <summary>
/// A list of parameterless listeners (a button's click). Listeners run in the order they were
/// added; the list may change while it is being invoked (the change applies to the next call).
/// A listener that throws is logged and the others still run. A copied widget starts with no
/// listeners: code wires the copy, never the template.
/// </summary>
public sealed class UIEvent
{
    private readonly List<Action> listeners = new();
    private Action[] snapshot = Array.Empty<Action>();
    private bool changed;

    public int listenerCount => listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
        changed = true;
    }

    public void RemoveListener(Action listener)
    {
        if (listeners.Remove(listener)) changed = true;
    }

    public void RemoveAllListeners()
    {
        listeners.Clear();
        changed = true;
    }

    public void Invoke()
    {
        if (changed)
        {
            snapshot = listeners.ToArray();
            changed = false;
        }
        var calls = snapshot;
        for (int i = 0; i < calls.Length; i++)
        {
            try
            {
                calls[i]();
            }
            catch (Exception e)
            {
                Log.Error($"UI listener failed: {e}");
            }
        }
    }
}

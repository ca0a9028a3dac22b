using Beadline.Engine.Services;

namespace Beadline.Engine.UI;

/// <summary>
/// A list of listeners taking one value (a slider's value, a toggle's state, a field's text).
/// Same rules as <see cref="UIEvent"/>: call order is add order, changes during a call apply to
/// the next one, a throwing listener is logged, and copies start empty.
/// </summary>
public sealed class UIEvent<T>
{
    private readonly List<Action<T>> listeners = new();
    private Action<T>[] snapshot = Array.Empty<Action<T>>();
    private bool changed;

    public int listenerCount => listeners.Count;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
        changed = true;
    }

    public void RemoveListener(Action<T> listener)
    {
        if (listeners.Remove(listener)) changed = true;
    }

    public void RemoveAllListeners()
    {
        listeners.Clear();
        changed = true;
    }

    public void Invoke(T value)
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
                calls[i](value);
            }
            catch (Exception e)
            {
                Log.Error($"UI listener failed: {e}");
            }
        }
    }
}

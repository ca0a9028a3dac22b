using System.Collections.Concurrent;

namespace Beadline.Engine.Services;

/// <summary>
/// Work handed to the game from other threads (the platform plug-in's callbacks, HTTP
/// completions). <see cref="Post"/> may be called from any thread; the frame loop runs what was
/// posted at one point of the next frame, after the time step and before the input snapshot, in
/// the order it was posted, so game code never runs off the main thread. A failing action is
/// logged and the rest still run.
/// </summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> posted = new();

    /// <summary>Queues an action for the next frame; safe from any thread.</summary>
    public static void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        posted.Enqueue(action);
    }

    /// <summary>Actions waiting for the next frame.</summary>
    public static int Pending => posted.Count;

    /// <summary>Runs what was posted before this call; posts made while it runs wait a frame.</summary>
    internal static void RunPosted()
    {
        for (int n = posted.Count; n > 0 && posted.TryDequeue(out var action); n--)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Error("A posted action failed: " + e);
            }
        }
    }

    /// <summary>Drops whatever is waiting (a fresh engine context).</summary>
    internal static void Reset() => posted.Clear();
}

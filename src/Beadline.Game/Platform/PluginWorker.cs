using System.Collections.Concurrent;
using Beadline.Engine.Services;

namespace Beadline.Platform;

/// <summary>
/// The simulated plug-in's own thread: work handed to it runs there in order, as a real plug-in
/// answers from a thread of its own. A failing piece of work is reported as a warning on the main
/// thread and the rest still run. <see cref="Dispose"/> lets the queued work finish, briefly.
/// </summary>
public sealed class PluginWorker : IDisposable
{
    private readonly BlockingCollection<Action> work = new();
    private readonly Thread thread;
    private readonly ManualResetEventSlim idle = new(true);
    private readonly Lock gate = new();
    private int pending;

    public PluginWorker(string name)
    {
        thread = new Thread(Run) { IsBackground = true, Name = name };
        thread.Start();
    }

    /// <summary>True when called from the worker's own thread.</summary>
    public bool IsCurrent => Thread.CurrentThread == thread;

    /// <summary>Queues work for the worker; ignored once it is disposed.</summary>
    public void Post(Action action)
    {
        if (work.IsAddingCompleted) return;
        lock (gate)
        {
            pending++;
            idle.Reset();
        }
        if (!work.TryAdd(action)) Done();
    }

    /// <summary>
    /// Waits, at most <paramref name="limit"/>, until everything handed over so far has run; true
    /// when it has. Headless runs call it between frames so that the plug-in's answers land in
    /// the same frames every time.
    /// </summary>
    public bool WaitIdle(TimeSpan limit) => IsCurrent || idle.Wait(limit);

    public void Dispose()
    {
        work.CompleteAdding();
        if (!IsCurrent) thread.Join(TimeSpan.FromSeconds(1));
    }

    private void Done()
    {
        lock (gate)
        {
            if (--pending == 0) idle.Set();
        }
    }

    private void Run()
    {
        foreach (var action in work.GetConsumingEnumerable())
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                string message = "Simulated plug-in: " + e.Message;
                MainThread.Post(() => Log.Warning(message));
            }
            Done();
        }
    }
}

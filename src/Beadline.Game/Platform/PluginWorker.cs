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
        if (!work.IsAddingCompleted) work.TryAdd(action);
    }

    public void Dispose()
    {
        work.CompleteAdding();
        if (!IsCurrent) thread.Join(TimeSpan.FromSeconds(1));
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
        }
    }
}

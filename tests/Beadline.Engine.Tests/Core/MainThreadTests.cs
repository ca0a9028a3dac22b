using Beadline.Engine;
using Beadline.Engine.Services;

namespace Beadline.Engine.Tests.Core;

public class MainThreadTests
{
    // Work posted from another thread runs on the frame loop's thread at the start of the next
    // frame, in posting order, before any Update of that frame; a failing action is logged and
    // the rest still run; a fresh context drops what was waiting.
    [Fact]
    public void Work_from_another_thread_runs_in_the_next_frame_in_order()
    {
        var log = EngineContext.Reset();
        var seen = new List<string>();
        int mainThread = Environment.CurrentManagedThreadId;
        var poster = new Thread(() =>
        {
            MainThread.Post(() => seen.Add("first on " + (Environment.CurrentManagedThreadId == mainThread ? "main" : "other")));
            MainThread.Post(() => throw new InvalidOperationException("boom"));
            MainThread.Post(() => seen.Add("third"));
        });
        poster.Start();
        poster.Join();
        Assert.Empty(seen);
        Assert.Equal(3, MainThread.Pending);

        var probe = new GameObject("probe").AddComponent<UpdateProbe>();
        probe.seen = seen;
        EngineLoop.Tick();
        Assert.Equal(new[] { "first on main", "third", "update" }, seen);
        Assert.Contains(log.Errors, e => e.Contains("boom", StringComparison.Ordinal));

        MainThread.Post(() => seen.Add("dropped"));
        EngineContext.Reset();
        EngineLoop.Tick();
        Assert.DoesNotContain("dropped", seen);
    }

    private sealed class UpdateProbe : Behaviour
    {
        public List<string>? seen;

        protected internal override void Update()
        {
            if (seen is { Count: 2 }) seen.Add("update");
        }
    }
}

/*
 * Checks which behaviours each frame phase calls and in what order, and when delayed destroys come
 * due. Make builds objects of four kinds chosen by index, and Expected computes from the same
 * indexes the journal that a frame should leave. Calls are written to Recorder.Journal, which is
 * shared static state, so it is cleared in the constructor and again before each frame that is
 * compared.
 */
using Beadline.Engine;

namespace Beadline.Engine.Tests.Core;

/// <summary>
/// Each frame phase calls only the behaviours whose type overrides its method, still in the order
/// they woke, through destroys, holes and compaction; timed destroys fall due in the order they always did.
/// </summary>
public class FrameLaneTests
{
    public FrameLaneTests()
    {
        EngineContext.Reset();
        Recorder.Journal.Clear();
    }

    private class UpdateOnly : Behaviour
    {
        protected internal override void Update() => Recorder.Journal.Add(gameObject.name + ".Update");
    }

    /// <summary>
    /// Declares no override of its own; it must still be called, because the override it inherits
    /// counts.
    /// </summary>
    private sealed class InheritsUpdate : UpdateOnly
    {
    }

    private sealed class LateOnly : Behaviour
    {
        protected internal override void LateUpdate() => Recorder.Journal.Add(gameObject.name + ".Late");
    }

    /// <summary>
    /// Overrides no frame method, so it should add nothing to the journal. Its counter shows that
    /// it woke exactly once.
    /// </summary>
    private sealed class NoFrameCalls : Behaviour
    {
        public int Woke;

        protected internal override void Awake() => Woke++;
    }

    /// <summary>
    /// The remainder picks the kind and the index gives the name: Make(6) has remainder 2, so it is
    /// a LateOnly on "o6".
    /// </summary>
    private static GameObject Make(int i)
    {
        var go = new GameObject("o" + i);
        switch (i % 4)
        {
            case 0: go.AddComponent<UpdateOnly>(); break;
            case 1: go.AddComponent<InheritsUpdate>(); break;
            case 2: go.AddComponent<LateOnly>(); break;
            default: go.AddComponent<NoFrameCalls>(); break;
        }
        return go;
    }

    /// <summary>
    /// All Updates come before all LateUpdates, each group in the order of live, which must
    /// therefore be the wake order. For 0 to 3 this gives o0.Update, o1.Update, o2.Late, and
    /// nothing for 3.
    /// </summary>
    private static List<string> Expected(IEnumerable<int> live) =>
        live.Where(i => i % 4 < 2).Select(i => "o" + i + ".Update")
            .Concat(live.Where(i => i % 4 == 2).Select(i => "o" + i + ".Late")).ToList();

    [Theory]
    [InlineData(0)]   // no destroys
    [InlineData(3)]   // a few holes, left in place
    [InlineData(30)]  // most of the lanes: compacted
    public void PhasesCallTheOverridersInWakeOrderThroughDestroysAndCompaction(int destroyed)
    {
        var objects = Enumerable.Range(0, 40).Select(Make).ToList();
        var live = Enumerable.Range(0, 40).ToList();
        EngineLoop.Tick();
        Recorder.Journal.Clear();

        // Destroy every other object from the front, then wake new ones after the holes.
        var gone = Enumerable.Range(0, 40).Where(i => i % 2 == 1 || i < destroyed).Take(destroyed).ToList();
        // With 3 the filter picks 0, 1 and 2; with 30 it picks 0 to 29, leaving ten survivors at
        // the end.
        foreach (int i in gone) Object.Destroy(objects[i]);
        live.RemoveAll(gone.Contains);
        EngineLoop.Tick();
        Recorder.Journal.Clear();
        // Created after the tick that carried out the destroys, so these wake last and must be
        // called after all the survivors.
        objects.AddRange(Enumerable.Range(40, 8).Select(Make));
        live.AddRange(Enumerable.Range(40, 8));

        EngineLoop.Tick();
        Assert.Equal(Expected(live), Recorder.Journal);
        Recorder.Journal.Clear();
        // A second frame shows that the order holds once the new objects have had their first
        // frame.
        EngineLoop.Tick();
        Assert.Equal(Expected(live), Recorder.Journal);
        // OfType drops the nulls that come from objects of the other kinds.
        Assert.All(objects.Select(o => o.GetComponent<NoFrameCalls>()).OfType<NoFrameCalls>(), n => Assert.Equal(1, n.Woke));
    }

    [Fact]
    public void TimedDestroysFallDueNewestFirstAndTheRestWait()
    {
        var a = new GameObject("a").AddComponent<Recorder>();
        var b = new GameObject("b").AddComponent<Recorder>();
        var c = new GameObject("c").AddComponent<Recorder>();
        var d = new GameObject("d").AddComponent<Recorder>();
        // At 1/60 s a frame, 0.1 s is reached on the sixth frame and 0.2 s on the twelfth. Of the
        // requests due together the newest goes first: the second one for b, then d, then a. The
        // earlier request for b finds it already destroyed and must not add another OnDestroy.
        Object.Destroy(a.gameObject, 0.1f);
        Object.Destroy(c.gameObject, 0.2f);
        Object.Destroy(b.gameObject, 0.1f);
        Object.Destroy(d.gameObject, 0.1f);
        Object.Destroy(b.gameObject, 0.1f);
        EngineLoop.Run(5);
        Assert.False(a.IsDestroyed());
        Recorder.Journal.Clear();
        EngineLoop.Run(1);
        Assert.Equal(new[] { "b.OnDestroy", "d.OnDestroy", "a.OnDestroy" }, Recorder.Journal.Where(e => e.EndsWith(".OnDestroy", StringComparison.Ordinal)));
        Assert.False(c.IsDestroyed());
        EngineLoop.Run(6);
        Assert.True(c.IsDestroyed());
    }
}

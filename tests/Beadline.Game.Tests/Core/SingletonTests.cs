/*
 * Pins down how Singleton creates, keeps and drops an instance. get_instance builds it on first
 * use, running init within construction, and returns the same object until EngineContext.Reset.
 * Probe records the order of those steps, while Broken throws from init to test a failed creation.
 */
using Beadline.Core;
using Beadline.Engine;

namespace Beadline.Game.Tests.Core;

public class SingletonTests : CoreFixture
{
    private sealed class Probe : Singleton<Probe>
    {
        public static int created;
        public readonly List<string> steps = new() { "field" };

        private Probe() => steps.Add("ctor");

        protected override void init()
        {
            created++;
            steps.Add("init");
        }
    }

    private sealed class Broken : Singleton<Broken>
    {
        protected override void init() => throw new InvalidOperationException("no");
    }

    [Fact]
    public void Created_once_on_first_use_through_a_private_constructor()
    {
        // A plain static outlives each test, and the reset test also creates Probes, so the count
        // starts from zero here.
        Probe.created = 0;
        var first = Probe.get_instance();
        Assert.Same(first, Probe.get_instance());
        Assert.Equal(1, Probe.created);
        // init runs from the base constructor: after field initialisers, before the subclass body.
        Assert.Equal(new[] { "field", "init", "ctor" }, first.steps);
    }

    [Fact]
    public void A_fresh_context_forgets_every_instance()
    {
        var probe = Probe.get_instance();
        var bus = EventCenter.get_instance();
        var global = Global.get_instance();
        global.winLevel = true;
        EngineContext.Reset();
        Assert.NotSame(probe, Probe.get_instance());
        Assert.NotSame(bus, EventCenter.get_instance());
        Assert.False(Global.get_instance().winLevel);
    }

    [Fact]
    public void A_failing_init_reaches_the_caller_unwrapped_and_leaves_no_instance()
    {
        Assert.Throws<InvalidOperationException>(() => Broken.get_instance());
        // Throwing again shows that init is retried and no half-built instance was kept.
        Assert.Throws<InvalidOperationException>(() => Broken.get_instance());
    }
}

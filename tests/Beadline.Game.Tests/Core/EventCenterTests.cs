/*
 * Pins down the order and lifetime rules of the event bus: permanent handlers, one-shot handlers
 * and groups. Named listeners write to a shared call log and `Send` puts a bar before each
 * dispatch, so one string such as "| a b | a" shows who ran in which send. The base class resets
 * the engine context before each test, which gives every test a new bus. Handlers that change the
 * bus or throw while it dispatches are made by setting a listener's `During` action.
 */
using Beadline.Core;

namespace Beadline.Game.Tests.Core;

public class EventCenterTests : CoreFixture
{
    private const int Id = (int)GameEventType.Score;
    private static EventCenter Bus => EventCenter.get_instance();

    /// <summary>A listener that writes its name into a shared call log.</summary>
    private sealed class Listener(string name, List<string> calls)
    {
        /// <summary>
        /// Runs after the name is logged, so a listener that throws still shows up in the log.
        /// </summary>
        public Action? During;

        public void OnEvent(int nEvent, object? param)
        {
            calls.Add(name);
            During?.Invoke();
        }
    }

    private readonly List<string> calls = new();

    private Listener Make(string name) => new(name, calls);

    private void Send(int groupId = 0)
    {
        calls.Add("|");
        Bus.sendEvent(Id, 0, groupId);
    }

    private string Calls => string.Join(" ", calls);

    [Fact]
    public void Handler_gets_id_and_payload()
    {
        (int, object?) seen = default;
        // If the handler never ran, `seen` would keep its default of 0 and null and the comparison
        // would fail.
        Bus.register(GameEventType.Score, (n, p) => seen = (n, p));
        Bus.sendEvent(GameEventType.Score, 1234);
        Assert.Equal(((int)GameEventType.Score, (object?)1234), seen);
    }

    [Fact]
    public void Sending_without_handlers_does_nothing_and_groups_are_made_on_demand()
    {
        Bus.sendEvent(Id, null, groupId: 42);
        var group = Bus.getGroupDict(42);
        Assert.Same(group, Bus.getGroupDict(42));
        Assert.Null(group.getEventFunc(Id));
        Assert.Null(group.getEventFuncEx(Id));
    }

    [Fact]
    public void Duplicates_are_called_twice_and_unregistering_takes_the_last_copy()
    {
        var a = Make("a");
        var b = Make("b");
        Bus.register(Id, a.OnEvent);
        Bus.register(Id, b.OnEvent);
        Bus.register(Id, a.OnEvent);
        Send();
        Bus.unregEvent(Id, a.OnEvent);
        Send();
        // Taking away the first copy instead of the last would leave "b a".
        Assert.Equal("| a b a | a b", Calls);
    }

    [Fact]
    public void A_fresh_handler_of_the_same_receiver_and_method_unregisters()
    {
        var a = Make("a");
        onEventFunc registered = a.OnEvent;
        Bus.register(Id, registered);
        // Delegates are equal when receiver and method are equal, so a caller need not keep the
        // instance it registered.
        Bus.unregEvent(Id, new onEventFunc(a.OnEvent));
        Send();
        Assert.Equal("|", Calls);
    }

    [Fact]
    public void Unregistering_what_is_not_there_changes_nothing()
    {
        var a = Make("a");
        // Same name but another object, so its handler does not equal the registered one.
        var other = Make("a");
        Bus.unregEvent(Id + 1, a.OnEvent);
        Bus.register(Id, a.OnEvent);
        Bus.unregEvent(Id, other.OnEvent);
        Bus.unregEvent(Id + 1, a.OnEvent);
        Send();
        Assert.Equal("| a", Calls);
    }

    [Fact]
    public void Changes_during_a_dispatch_apply_from_the_next_send()
    {
        var a = Make("a");
        var b = Make("b");
        var late = Make("late");
        // The first send works from the handlers present when it began: b still runs and late does
        // not. Clearing `During` keeps the second send from registering late again.
        a.During = () =>
        {
            Bus.unregEvent(Id, b.OnEvent);
            Bus.register(Id, late.OnEvent);
            a.During = null;
        };
        Bus.register(Id, a.OnEvent);
        Bus.register(Id, b.OnEvent);
        Send();
        Send();
        Assert.Equal("| a b | a late", Calls);
    }

    [Fact]
    public void One_shot_handlers_run_once_after_the_permanent_ones()
    {
        var once = Make("once");
        var always = Make("always");
        Bus.registerEx(Id, once.OnEvent);
        Bus.register(Id, always.OnEvent);
        // Removes from the permanent handlers only, so the one-shot stays. It also runs last
        // although it was registered first.
        Bus.unregEvent(Id, once.OnEvent);
        Send();
        Send();
        Assert.Equal("| always once | always", Calls);
    }

    [Fact]
    public void One_shot_added_during_the_one_shot_phase_survives_to_the_next_send()
    {
        var first = Make("first");
        var second = Make("second");
        // The one-shot list must be emptied in a way that keeps what is added while it runs.
        // Otherwise second would be lost, and the log would end in two bare bars.
        first.During = () => Bus.registerEx(Id, second.OnEvent);
        Bus.registerEx(Id, first.OnEvent);
        Send();
        Send();
        Send();
        Assert.Equal("| first | second |", Calls);
    }

    [Fact]
    public void One_shot_added_by_a_permanent_handler_runs_in_the_same_send()
    {
        // The one-shot list is read only after the permanent phase.
        var always = Make("always");
        var once = Make("once");
        always.During = () =>
        {
            Bus.registerEx(Id, once.OnEvent);
            // Without this, the second send would add the one-shot again and log it twice.
            always.During = null;
        };
        Bus.register(Id, always.OnEvent);
        Send();
        Send();
        Assert.Equal("| always once | always", Calls);
    }

    [Fact]
    public void A_failing_handler_stops_the_dispatch_and_reaches_the_sender()
    {
        var a = Make("a");
        var b = Make("b");
        a.During = () => throw new InvalidOperationException("boom");
        Bus.register(Id, a.OnEvent);
        Bus.register(Id, b.OnEvent);
        // The exception passes through `sendEvent` to the caller, and b is not reached.
        Assert.Throws<InvalidOperationException>(() => Send());
        Assert.Equal("| a", Calls);
    }

    [Fact]
    public void A_failing_one_shot_run_stays_registered()
    {
        var a = Make("a");
        var b = Make("b");
        // Throws on the first call only. The failed send leaves both one-shots registered, the
        // next runs a and b, and the third finds none.
        a.During = () =>
        {
            a.During = null;
            throw new InvalidOperationException("boom");
        };
        Bus.registerEx(Id, a.OnEvent);
        Bus.registerEx(Id, b.OnEvent);
        Assert.Throws<InvalidOperationException>(() => Send());
        Send();
        Send();
        Assert.Equal("| a | a b |", Calls);
    }

    [Fact]
    public void Re_entrant_sends_run_inside_the_outer_handler()
    {
        var outer = Make("outer");
        var inner = Make("inner");
        // Goes to the bus directly, not through `Send`, so the nested dispatch adds no bar. It
        // finishes before the outer one moves on to the last handler.
        outer.During = () => Bus.sendEvent(Id + 1, 0);
        Bus.register(Id, outer.OnEvent);
        Bus.register(Id + 1, inner.OnEvent);
        Bus.register(Id, Make("after").OnEvent);
        Send();
        Assert.Equal("| outer inner after", Calls);
    }

    /// <summary>
    /// Group 1 first runs its permanent and its one-shot handler, hence "one one". Releasing it
    /// drops both kinds, so its next send is empty while group 0 still answers. After the full
    /// release group 0 is silent too.
    /// </summary>
    [Fact]
    public void Groups_are_separate_and_release_empties_them()
    {
        var zero = Make("zero");
        var one = Make("one");
        Bus.register(Id, zero.OnEvent);
        Bus.register(Id, one.OnEvent, groupId: 1);
        Bus.registerEx(Id, one.OnEvent, groupId: 1);
        var before = Bus.getGroupDict(1);
        Send(groupId: 1);
        Bus.registerEx(Id, one.OnEvent, groupId: 1);
        Bus.releaseGroup(1);
        Send(groupId: 1);
        Send();
        // A released group is not reused: asking for the same id makes a new object.
        Assert.NotSame(before, Bus.getGroupDict(1));
        Bus.release();
        Send();
        Assert.Equal("| one one | | zero |", Calls);
    }

    [Fact]
    public void Plain_group_keeps_its_own_lists()
    {
        var group = new EventGroup();
        var a = Make("a");
        group.register(Id, a.OnEvent);
        group.registerEx(Id, a.OnEvent);
        // Only the permanent copy goes. The one-shot is left for the send below, which uses it up,
        // so "a" is logged once.
        group.unRegister(Id, a.OnEvent);
        Assert.Null(group.getEventFunc(Id));
        Assert.NotNull(group.getEventFuncEx(Id));
        group.sendEvent(Id, null);
        Assert.Null(group.getEventFuncEx(Id));
        group.register(Id, a.OnEvent);
        group.release();
        Assert.Null(group.getEventFunc(Id));
        Assert.Equal("a", Calls);
    }
}

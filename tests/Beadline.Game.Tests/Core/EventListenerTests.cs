/*
 * Checks the wrappers that subscribe to the bus with a typed payload or with none. Each test
 * registers wrappers next to plain handlers, sends through the bus and compares the call log with
 * the expected lines. The wrappers must follow the bus's own rules for order, duplicates and
 * groups.
 */
using Beadline.Core;

namespace Beadline.Game.Tests.Core;

public class EventListenerTests : CoreFixture
{
    private static EventCenter Bus => EventCenter.get_instance();

    /// <summary>A payload of a type of the game's own, as a <c>Ball</c> is.</summary>
    private sealed record Token(string Name);

    private readonly List<string> calls = new();

    [Fact]
    public void A_typed_handler_receives_its_payload_typed_and_passes_other_payloads_by()
    {
        var scores = new EventListener<int>(GameEventType.Score, n => calls.Add("score " + n));
        var tokens = new EventListener<Token>(GameEventType.BallDestroy, t => calls.Add("token " + t.Name));
        scores.Register();
        tokens.Register();

        Bus.sendEvent(GameEventType.Score, 1234);
        Bus.sendEvent(GameEventType.Score, "not a number");
        // A missing payload is skipped like one of the wrong type. It is not turned into 0, which
        // would log "score 0".
        Bus.sendEvent(GameEventType.Score);
        Bus.sendEvent(GameEventType.BallDestroy, new Token("a"));
        Bus.sendEvent(GameEventType.BallDestroy, 0);
        Bus.sendEvent(GameEventType.Win, 7);

        Assert.Equal(new[] { "score 1234", "token a" }, calls);
    }

    /// <summary>
    /// Registering twice gives two copies around the plain handler. One unregistration takes the
    /// later copy, leaving "typed, plain". Of the next two, the first removes the remaining copy
    /// and the second finds nothing to remove.
    /// </summary>
    [Fact]
    public void Typed_and_plain_handlers_keep_the_order_of_registration_and_one_unregistration_removes_one_copy()
    {
        var typed = new EventListener<int>(GameEventType.Score, n => calls.Add("typed " + n));
        typed.Register();
        Bus.register(GameEventType.Score, (_, _) => calls.Add("plain"));
        typed.Register();

        Bus.sendEvent(GameEventType.Score, 1);
        Assert.Equal(new[] { "typed 1", "plain", "typed 1" }, calls);

        calls.Clear();
        typed.Unregister();
        Bus.sendEvent(GameEventType.Score, 2);
        Assert.Equal(new[] { "typed 2", "plain" }, calls);

        calls.Clear();
        typed.Unregister();
        typed.Unregister();
        Bus.sendEvent(GameEventType.Score, 3);
        Assert.Equal(new[] { "plain" }, calls);
    }

    [Fact]
    public void A_typed_handler_lives_in_the_group_it_was_registered_with()
    {
        var typed = new EventListener<int>(GameEventType.Score, n => calls.Add("g2 " + n));
        typed.Register(groupId: 2);
        Bus.sendEvent(GameEventType.Score, 1);
        Bus.sendEvent(GameEventType.Score, 2, groupId: 2);
        // Without a group id this looks in the default group, where the handler is not registered,
        // so payload 3 still arrives. Only the call that names group 2 ends it.
        typed.Unregister();
        Bus.sendEvent(GameEventType.Score, 3, groupId: 2);
        typed.Unregister(groupId: 2);
        Bus.sendEvent(GameEventType.Score, 4, groupId: 2);
        Assert.Equal(new[] { "g2 2", "g2 3" }, calls);
    }

    [Fact]
    public void A_signal_fires_whatever_the_payload_and_its_unregistration_removes_its_own_copy_only()
    {
        var win = new EventSignal(GameEventType.Win, () => calls.Add("win"));
        win.Register();
        Bus.register(GameEventType.Win, (_, _) => calls.Add("plain"));
        win.Register();

        Bus.sendEvent(GameEventType.Win);
        Bus.sendEvent(GameEventType.Win, 7);
        Assert.Equal(new[] { "win", "plain", "win", "win", "plain", "win" }, calls);

        calls.Clear();
        // Two calls for two copies. The plain handler for the same event must survive both.
        win.Unregister();
        win.Unregister();
        Bus.sendEvent(GameEventType.Win, "any");
        Assert.Equal(new[] { "plain" }, calls);
    }
}

/*
 * Checks how pause, focus and quit notices sent through EngineLoop reach live behaviours, when
 * they flush the preference store, and how a quit request is remembered. The constructor runs
 * before each test: it resets the engine's shared context first, then installs a backend that
 * counts flushes. Listener writes down each notice as a word, so one list shows both which notices
 * came and their order.
 */
using Beadline.Engine;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;

namespace Beadline.Engine.Tests.Core;

public class ApplicationEventsTests
{
    private sealed class Listener : Behaviour
    {
        public readonly List<string> Heard = new();

        protected internal override void OnApplicationPause(bool paused) => Heard.Add(paused ? "pause" : "resume");

        protected internal override void OnApplicationFocus(bool focused) => Heard.Add(focused ? "focus" : "blur");

        protected internal override void OnApplicationQuit() => Heard.Add("quit");
    }

    private sealed class CountingBackend : MemoryPrefBackend
    {
        public int Flushes { get; private set; }

        public override void Flush()
        {
            Flushes++;
            base.Flush();
        }
    }

    private readonly CountingBackend store = new();

    public ApplicationEventsTests()
    {
        EngineContext.Reset();
        PrefStore.Use(store);
    }

    [Fact]
    public void Pause_focus_and_quit_reach_live_behaviours_and_pause_and_quit_save_the_store()
    {
        var live = new GameObject("live").AddComponent<Listener>();
        var gone = new GameObject("gone").AddComponent<Listener>();
        // Destroy is deferred, so the tick below must finish it before any notice is sent;
        // otherwise gone would still be alive to hear them.
        Object.Destroy(gone.gameObject);
        EngineLoop.Tick();

        EngineLoop.SendApplicationFocus(false);
        Assert.Equal(0, store.Flushes);
        EngineLoop.SendApplicationPause(true);
        Assert.Equal(1, store.Flushes);
        EngineLoop.SendApplicationPause(false);
        EngineLoop.SendApplicationQuit();

        Assert.Equal(new[] { "blur", "pause", "resume", "quit" }, live.Heard);
        Assert.Empty(gone.Heard);
        // One flush came from the pause; the resume and the quit add two more between them.
        Assert.Equal(3, store.Flushes);
    }

    [Fact]
    public void Quit_is_asked_of_the_host_and_remembered()
    {
        int asked = 0;
        Application.QuitRequested += () => asked++;
        Assert.False(Application.isQuitting);
        Application.Quit();
        Assert.Equal(1, asked);
        Assert.True(Application.isQuitting);

        EngineContext.Reset();
        Assert.False(Application.isQuitting);
        Application.Quit();
        // The count stays at 1 because the reset dropped the handler along with the quitting flag.
        Assert.Equal(1, asked);
    }
}

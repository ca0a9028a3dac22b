using Beadline.Engine.Audio;
using Beadline.Engine.Routines;
using Beadline.Engine.Scenes;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;

namespace Beadline.Engine;

/// <summary>
/// Builds a fresh engine context: no scenes or objects, no routines or tweens, time at zero, a
/// memory store, a fake clock, a seeded random source and a log capture. Tests start from here;
/// the game layer hooks <see cref="Resetting"/> to clear its own singletons and event bus.
/// </summary>
public static class EngineContext
{
    /// <summary>Raised after the engine has been reset, for layers above it to reset their statics.</summary>
    public static event Action? Resetting;

    public static LogCapture Reset(int seed = 0, bool keepSceneBuilders = false)
    {
        SceneManager.Reset(keepSceneBuilders);
        ObjectLifecycle.Reset();
        ObjectRegistry.Clear();
        RoutineScheduler.Reset();
        EngineLoop.Reset();
        Time.Reset();
        Input.Reset();
        Screen.Reset();
        MainThread.Reset();
        AudioOutput.Reset();
        Content.Resources.Reset();
        Application.ResetState();
        Clock.Use(new FakeClock(Clock.DefaultFakeStart));
        Rand.Seed(seed);
        PrefStore.Use(new MemoryPrefBackend());
        Log.Reset();
        Localization.Localization.Reset();
        var capture = new LogCapture();
        Log.AddSink(capture);
        Resetting?.Invoke();
        return capture;
    }
}

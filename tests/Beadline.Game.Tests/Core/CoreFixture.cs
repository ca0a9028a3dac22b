using Beadline.Core;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;

namespace Beadline.Game.Tests.Core;

/// <summary>
/// Gives each test fresh singletons, a memory store, a fake clock and a log capture, and puts
/// the application facts it changes back afterwards.
/// </summary>
public abstract class CoreFixture : IDisposable
{
    private readonly string savedVersion = Application.version;
    private readonly string savedLanguage = Application.systemLanguage;

    protected CoreFixture()
    {
        GameContext.Reset();
        FakeTime = new FakeClock(new DateTime(2026, 3, 14, 15, 9, 26, DateTimeKind.Local));
        Clock.Use(FakeTime);
        PrefStore.Use(new MemoryPrefBackend());
        Log.AddSink(LogLines);
    }

    protected FakeClock FakeTime { get; }

    protected LogCapture LogLines { get; } = new();

    public void Dispose()
    {
        Log.RemoveSink(LogLines);
        Application.version = savedVersion;
        Application.systemLanguage = savedLanguage;
        GameContext.Reset();
        GC.SuppressFinalize(this);
    }
}

using Beadline.Engine;
using Beadline.Engine.Services;

namespace Beadline.Game.Tests.Core;

/// <summary>
/// Starts each test from a fresh engine context (which also forgets the game's singletons and
/// event bus) with a fake clock set to an afternoon, so "today" is not midnight.
/// </summary>
public abstract class CoreFixture
{
    protected CoreFixture()
    {
        LogLines = EngineContext.Reset();
        FakeTime = new FakeClock(new DateTime(2026, 3, 14, 15, 9, 26, DateTimeKind.Local));
        Clock.Use(FakeTime);
    }

    protected FakeClock FakeTime { get; }

    protected LogCapture LogLines { get; }
}

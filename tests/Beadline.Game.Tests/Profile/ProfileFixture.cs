using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;
using Beadline.Game.Tests.Platform;
using Beadline.Platform;
using Beadline.Profile;

namespace Beadline.Game.Tests.Profile;

/// <summary>
/// A fresh engine context with a fake clock on an afternoon, a recording analytics sink and a
/// count of account-change events. <see cref="Restart"/> starts the game again on the same store.
/// </summary>
public abstract class ProfileFixture
{
    protected ProfileFixture()
    {
        LogLines = EngineContext.Reset();
        FakeTime = new FakeClock(new DateTime(2026, 3, 14, 15, 9, 26, DateTimeKind.Local));
        Clock.Use(FakeTime);
        Analytics = TestServices.Install<RecordingAnalyticsSink>();
        EventCenter.get_instance().register(GameEventType.AccountChange, (_, _) => AccountChanges++);
    }

    protected FakeClock FakeTime { get; }

    protected LogCapture LogLines { get; private set; }

    protected RecordingAnalyticsSink Analytics { get; private set; }

    protected int AccountChanges { get; set; }

    protected static LIFESAddCounter Counter => LIFESAddCounter.get_instance()!;

    protected static string NowText => Util.FormatDateTime(Clock.Now);

    /// <summary>The profile and its counter as the start scene creates them, loaded from the store as it is now.</summary>
    protected static User CreateUser() => ProfileServices.Create();

    /// <summary>Drops every object and singleton, keeps the store and the clock, and creates the profile again.</summary>
    protected User Restart(IPrefBackend? backend = null)
    {
        backend ??= PrefStore.Backend;
        LogLines = EngineContext.Reset();
        Clock.Use(FakeTime);
        PrefStore.Use(backend);
        Analytics = TestServices.Install<RecordingAnalyticsSink>();
        return CreateUser();
    }

    /// <summary>The parameters of the only analytics event named <paramref name="eventID"/>.</summary>
    protected IReadOnlyDictionary<string, string> SingleEvent(string eventID) =>
        Assert.Single(Analytics.Events, e => e.EventID == eventID).Parameters;
}

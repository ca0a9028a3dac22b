using System.Numerics;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Audio;
using Beadline.Engine.Content;
using Beadline.Engine.Scenes;
using Beadline.Engine.Services;
using Beadline.UI;

namespace Beadline.Game.Tests.UI;

/// <summary>
/// A fresh engine context with a fake afternoon clock, a recording sound output and a small scene
/// holding a panel manager and the notice panel. A plain test panel template sits at the path of
/// <see cref="TestType"/>; the panel events are counted.
/// </summary>
public abstract class UiFixture
{
    public const string SceneName = "UiTest";

    /// <summary>A panel type that has no template of its own in the game yet.</summary>
    public const PanelType TestType = PanelType.Rate;

    protected UiFixture()
    {
        Logs = EngineContext.Reset();
        Clock.Use(new FakeClock(new DateTime(2026, 3, 14, 15, 9, 26, DateTimeKind.Local)));
        Sounds = new RecordingAudioBackend();
        AudioOutput.Use(Sounds);
        Resources.RegisterTemplate(UIManager.TemplatePath(TestType), () => PanelStyle.Create<PanelBase>("RatePanel", new Vector2(800f, 600f), "Test").gameObject);
        var events = EventCenter.get_instance();
        events.register(GameEventType.PanelShow, (_, _) => Shows++);
        events.register(GameEventType.PanelHide, (_, _) => Hides++);
        SceneManager.RegisterBuilder(SceneName, _ =>
        {
            BuildScene();
            UIManager.Create();
            NotifyPanel.Create();
        });
        SceneManager.LoadScene(SceneName);
        EngineLoop.Tick();
    }

    protected LogCapture Logs { get; }

    protected RecordingAudioBackend Sounds { get; }

    protected int Shows { get; private set; }

    protected int Hides { get; private set; }

    protected static UIManager Manager => UIManager.get_instance()!;

    protected static NotifyPanel Notices => NotifyPanel.get_instance()!;

    /// <summary>Extra scene content made before the panel manager (the profile, for instance).</summary>
    protected virtual void BuildScene()
    {
    }

    /// <summary>Runs frames for about <paramref name="seconds"/> of game time.</summary>
    protected static void RunFor(float seconds) => EngineLoop.Run((int)MathF.Ceiling(seconds * 60f));
}

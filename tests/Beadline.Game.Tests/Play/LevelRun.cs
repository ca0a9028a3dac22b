using System.Numerics;
using Beadline.Balls;
using Beadline.Chains;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Rendering;
using Beadline.Engine.Scenes;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;
using Beadline.Game.Tests.Platform;
using Beadline.Platform;
using Beadline.Play;
using Beadline.Profile;
using Beadline.Scenes;
using Beadline.UI;

namespace Beadline.Game.Tests.Play;

/// <summary>
/// A headless level run on the shipped packs: a fresh engine context with a fake wall clock that
/// moves with the frames, a recording analytics sink, the stored current level, and the level
/// scene built as the game builds it (HUD, panel manager, game manager, shooter). Frames are
/// stepped through the engine loop; the events of the run are kept in order. The layout of the
/// chains is checked every frame (<see cref="ChainOrderWatch"/>): a fault is an error line.
/// </summary>
internal sealed class LevelRun
{
    private readonly FakeClock clock;

    public LevelRun(int level, int seed = 1, Action? beforeLoad = null)
    {
        Logs = EngineContext.Reset(seed);
        clock = new FakeClock(Clock.DefaultFakeStart);
        Clock.Use(clock);
        Analytics = TestServices.Install<RecordingAnalyticsSink>();
        PrefStore.SetInt(StoreKeys.CurrentLevel, level);
        beforeLoad?.Invoke();
        var events = EventCenter.get_instance();
        foreach (var e in new[] { GameEventType.LevelLoaded, GameEventType.Win, GameEventType.Lose, GameEventType.CollectTarget, GameEventType.Shoot })
        {
            var kind = e;
            events.register(kind, (_, p) => Events.Add((kind, p)));
        }
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.Game);
        Step();
        Manager = GameManager.get_instance() ?? throw new InvalidOperationException("the level scene has no game manager");
        ChainOrderWatch.Attach();
    }

    public LogCapture Logs { get; }

    public RecordingAnalyticsSink Analytics { get; }

    public GameManager Manager { get; }

    public List<(GameEventType Type, object? Payload)> Events { get; } = new();

    public LevelPathControl Chain(int i = 0) => Manager.levelInfos[i];

    public int Count(GameEventType type) => Events.Count(e => e.Type == type);

    /// <summary>Runs frames of 1/60 s; the wall clock moves with them.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            EngineLoop.Tick();
            clock.Advance(TimeSpan.FromSeconds(Time.FrameSeconds));
        }
    }

    public void Seconds(float seconds) => Step((int)MathF.Round(seconds * 60f));

    /// <summary>Steps until <paramref name="done"/> holds; false when it still does not after <paramref name="maxSeconds"/>.</summary>
    public bool Until(Func<bool> done, float maxSeconds)
    {
        int frames = (int)(maxSeconds * 60f);
        for (int f = 0; f < frames; f++)
        {
            if (done()) return true;
            Step();
        }
        return done();
    }

    /// <summary>The panel of type <typeparamref name="T"/> open in the panel manager, or null.</summary>
    public static T? Panel<T>() where T : PanelBase => UIManager.get_instance()?.GetComponentInChildren<T>();

    /// <summary>Aims at a world point and fires: press, one held frame, release.</summary>
    public void Fire(Vector3 world)
    {
        var s = Camera.main!.WorldToScreenPoint(world);
        Input.SetPointer(new Vector2(s.X, s.Y));
        Input.SetButton(0, true);
        Step();
        Input.SetButton(0, false);
        Step();
    }

    /// <summary>Lays Normal balls of the given colours on a chain, front first, 900 points apart from <paramref name="front"/>.</summary>
    public List<Ball> Lay(LevelPathControl chain, int front, params BallColor[] colors)
    {
        var laid = new List<Ball>();
        for (int k = 0; k < colors.Length; k++)
        {
            var ball = Object.Instantiate(Manager.ball!).GetComponent<Ball>()!;
            ball.levelInfo = chain;
            ball.indexInPathArray = front - 900 * k;
            ball.Init(BallType.Normal, colors[k]);
            ball.isMoving = ball.isForwarding = ball.isOnPath = true;
            ball.SetFieldPositionOfBall();
            ball.UpdatePosition();
            chain.ballsOnPath.Add(ball);
            laid.Add(ball);
        }
        return laid;
    }
}

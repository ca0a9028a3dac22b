using System.Numerics;
using Beadline.Art;
using Beadline.Balls;
using Beadline.Chains;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Audio;
using Beadline.Engine.Rendering;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;
using Beadline.Levels;
using Beadline.Play;
using Beadline.Profile;
using Beadline.Scenes;

namespace Beadline.Game.Tests.Balls;

/// <summary>
/// A level run around the shooter: a fresh engine context with a camera, a game manager in the
/// Moving state (one gun position, four colours), the shooter and its markers as the level scene
/// builds them, and a fake wall clock that moves with every frame. The pointer is driven in world
/// units; <see cref="Ready"/> runs the entry until the shooter may fire.
/// </summary>
internal sealed class PlayerControlFixture
{
    public static readonly Vector3 Gun = new(0f, -4f, 0f);

    private readonly FakeClock clock;

    public PlayerControlFixture(int seed = 1, List<int>? shootBallColors = null, int colorNum = 4, int selectedShooter = 1, params Vector3[] guns)
    {
        Logs = EngineContext.Reset(seed);
        PrefStore.SetInt(StoreKeys.SelectedFacadeShooter, selectedShooter);
        clock = new FakeClock(Clock.DefaultFakeStart);
        Clock.Use(clock);
        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cam.transform.position = new Vector3(0f, 0f, -10f);
        cam.AddComponent<Camera>();

        Manager = new GameObject("GameManager").AddComponent<GameManager>();
        Manager.config = new GameConfig { movingSpeed = 25 };
        BallTemplates.FillPictures(Manager.config, ArtLibrary.Shared);
        Manager.levelData = new LevelData { levelType = (int)COMPLETE.ClearBalls, colorNum = colorNum, shootBallColors = shootBallColors ?? new List<int>() };
        foreach (var g in guns.Length == 0 ? new[] { Gun } : guns) Manager.levelData.gunPositions.Add(Vector3d.From(g.X, g.Y));
        Manager.gameState = GameState.Moving;
        Manager.rollingEnd = true;
        var clips = new Dictionary<string, AudioClip>();
        foreach (var name in new[] { "shoot", "swap", "hit", "color", "arrow", "energyBomb" }) clips[name] = new AudioClip(name, new short[16]);
        Manager.sounds = clips;
        AudioOutput.Use(audio);

        Shooter = ShooterBuilder.Build(ArtLibrary.Shared);
        EventCenter.get_instance().register(GameEventType.BallDestroy, (_, p) => Destroyed.Add((Ball)p!));
        EventCenter.get_instance().register(GameEventType.Shoot, (_, _) => Shots++);
    }

    private readonly RecordingAudioBackend audio = new();

    /// <summary>Puts a pet into the level scene, its orb full when <paramref name="launched"/>.</summary>
    public TestPet AddPet(bool launched = true)
    {
        var pet = new GameObject("EnergyManager").AddComponent<TestPet>();
        pet.Launch(launched);
        return pet;
    }

    public LogCapture Logs { get; }

    /// <summary>Names of the clips played so far.</summary>
    public List<string> Played => audio.Played;

    public GameManager Manager { get; }

    public PlayerControl Shooter { get; }

    public List<Ball> Destroyed { get; } = new();

    /// <summary>Shot events sent.</summary>
    public int Shots { get; private set; }

    /// <summary>Runs frames of 1/60 s; the wall clock moves with them.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            EngineLoop.Tick();
            clock.Advance(TimeSpan.FromSeconds(Time.FrameSeconds));
        }
    }

    public void AdvanceClock(double milliseconds) => clock.Advance(TimeSpan.FromMilliseconds(milliseconds));

    /// <summary>Sends the level-loaded event and runs the entry until the shooter may fire.</summary>
    public void Ready()
    {
        EventCenter.get_instance().sendEvent(GameEventType.LevelLoaded, 0);
        int guard = 0;
        while (!Shooter.canFire || Shooter.ball1 is null)
        {
            Step();
            if (++guard > 60 * 10) throw new TimeoutException("the shooter never became ready");
        }
    }

    public static Vector2 Screen(Vector3 world)
    {
        var s = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    public void Press(Vector3 world)
    {
        Input.SetPointer(Screen(world));
        Input.SetButton(0, true);
        Step();
    }

    public void Drag(Vector3 world)
    {
        Input.SetPointer(Screen(world));
        Step();
    }

    public void Release(Vector3 world)
    {
        Input.SetPointer(Screen(world));
        Input.SetButton(0, false);
        Step();
    }

    /// <summary>Press, one held frame, release at the same point.</summary>
    public void Tap(Vector3 world)
    {
        Press(world);
        Release(world);
    }

    /// <summary>Aims at <paramref name="world"/> and fires; returns the ball that was current.</summary>
    public Ball? Fire(Vector3 world)
    {
        var current = Shooter.ball;
        Tap(world);
        return current;
    }

    /// <summary>A chain on a straight path along y = <paramref name="y"/> with nothing left to release.</summary>
    public LevelPathControl AddChain(float y = 2f)
    {
        var points = new List<Vector3>();
        for (int i = 0; i <= 10; i++) points.Add(new Vector3(-9.5f + 1.9f * i, y, 0f));
        var chain = Manager.AddChain(Manager.levelInfos.Count, points);
        chain.countOfTotalBalls = 0;
        return chain;
    }

    /// <summary>Lays balls at exact path indices (any order); they roll forwards as released balls do.</summary>
    public List<Ball> Lay(LevelPathControl chain, params (BallType Type, BallColor Color, int Index)[] balls)
    {
        var laid = new List<Ball>();
        foreach (var (type, color, index) in balls)
        {
            var ball = Object.Instantiate(Manager.ball!).GetComponent<Ball>()!;
            ball.levelInfo = chain;
            ball.indexInPathArray = index;
            ball.Init(type, color);
            ball.isMoving = ball.isForwarding = ball.isOnPath = true;
            ball.SetFieldPositionOfBall();
            ball.UpdatePosition();
            int at = 0;
            while (at < chain.ballsOnPath.Count && chain.ballsOnPath[at].indexInPathArray > index) at++;
            chain.ballsOnPath.Insert(at, ball);
            laid.Add(ball);
        }
        return laid;
    }

    /// <summary>A ball in flight at <paramref name="at"/> heading along <paramref name="direction"/>, as the shooter fires one.</summary>
    public Ball Flying(BallType type, BallColor color, Vector3 at, Vector3 direction)
    {
        var shot = Object.Instantiate(Manager.ball!).GetComponent<Ball>()!;
        shot.Init(type, color);
        shot.Position = at;
        shot.fireDirection = Vector3.Normalize(direction);
        shot.isShootedBall = true;
        return shot;
    }
}

using System.Numerics;
using Beadline.Balls;
using Beadline.Chains;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Services;
using Beadline.Levels;
using Beadline.Play;

namespace Beadline.Game.Tests.Chains;

/// <summary>
/// A level run reduced to its chains: a fresh engine context, a game manager in the Moving state
/// with a known tuning record, and chains on paths built from code. Balls can be released from a
/// spawn list or laid at exact path indices; frames are stepped through the engine loop (the game
/// manager's update drives the chains), and shots go in through the shooter's hand-over
/// (<see cref="Ball.InsertBallIntoPath"/>).
/// </summary>
internal sealed class ChainHarness
{
    public ChainHarness(int seed = 1, int movingSpeed = 25, float speedUp = GameConfig.SceneSpeedUp)
    {
        Logs = EngineContext.Reset(seed);
        var go = new GameObject("GameManager");
        Manager = go.AddComponent<GameManager>();
        Manager.config = new GameConfig { movingSpeed = movingSpeed, speedUp = speedUp };
        BallTemplates.FillPictures(Manager.config, Beadline.Art.ArtLibrary.Shared);
        Manager.levelData = new LevelData { levelType = (int)COMPLETE.ClearBalls, colorNum = 4 };
        Manager.gameState = GameState.Moving;
        Manager.rollingEnd = true;
        EventCenter.get_instance().register(GameEventType.BallDestroy, (_, p) => Destroyed.Add((Ball)p!));
        Manager.onCombo = c => Combos.Add(c);
    }

    public LogCapture Logs { get; }

    public GameManager Manager { get; }

    /// <summary>Every ball removed (the <see cref="GameEventType.BallDestroy"/> payloads), in order.</summary>
    public List<Ball> Destroyed { get; } = new();

    /// <summary>Every combo handed to the shooter, in order.</summary>
    public List<int> Combos { get; } = new();

    /// <summary>A straight path along y = 0 from x = −<paramref name="halfLength"/> to +<paramref name="halfLength"/> (2000 points per 2 units).</summary>
    public static List<Vector3> Straight(float halfLength = 9.5f)
    {
        var points = new List<Vector3>();
        for (int i = 0; i <= 10; i++) points.Add(new Vector3(-halfLength + 2f * halfLength * i / 10f, 0f, 0f));
        return points;
    }

    /// <summary>A gently curving path: a wide S across the playfield.</summary>
    public static List<Vector3> GentleCurve()
    {
        var points = new List<Vector3>();
        for (int i = 0; i <= 20; i++)
        {
            float x = -9.5f + 19f * i / 20f;
            points.Add(new Vector3(x, 2.5f * MathF.Sin(x * 0.35f), 0f));
        }
        return points;
    }

    /// <summary>A chain on <paramref name="points"/> with nothing left to release (balls are laid with <see cref="Lay"/>).</summary>
    public LevelPathControl AddChain(List<Vector3>? points = null)
    {
        var chain = Manager.AddChain(Manager.levelInfos.Count, points ?? Straight());
        chain.countOfTotalBalls = 0;
        return chain;
    }

    /// <summary>Fills the chain's spawn list with Normal balls of the given colours, released from the start as it rolls.</summary>
    public void SpawnList(LevelPathControl chain, params BallColor[] colors)
    {
        foreach (var c in colors) chain.listBallAll.Add(new BallInfo(BallType.Normal, c));
        chain.countOfTotalBalls = chain.listBallAll.Count;
    }

    /// <summary>
    /// Lays balls on the chain at exact path indices, front first (<paramref name="indices"/>
    /// descending), as released balls are: moving forwards, on the path.
    /// </summary>
    public List<Ball> Lay(LevelPathControl chain, (BallType Type, BallColor Color)[] kinds, int[] indices)
    {
        var laid = new List<Ball>();
        for (int k = 0; k < kinds.Length; k++)
        {
            var ball = Object.Instantiate(Manager.ball!).GetComponent<Ball>()!;
            ball.levelInfo = chain;
            ball.indexInPathArray = indices[k];
            ball.Init(kinds[k].Type, kinds[k].Color);
            ball.stepsOfMoving = 1f;
            ball.isMoving = ball.isForwarding = ball.isOnPath = true;
            ball.SetFieldPositionOfBall();
            ball.UpdatePosition();
            int at = 0;
            while (at < chain.ballsOnPath.Count && chain.ballsOnPath[at].indexInPathArray > ball.indexInPathArray) at++;
            chain.ballsOnPath.Insert(at, ball);
            laid.Add(ball);
        }
        return laid;
    }

    /// <summary>Normal balls of the given colours, front first, the front one at <paramref name="front"/>, each <paramref name="spacing"/> behind the one before.</summary>
    public List<Ball> LayRun(LevelPathControl chain, int front, int spacing, params BallColor[] colors)
    {
        var kinds = new (BallType, BallColor)[colors.Length];
        var indices = new int[colors.Length];
        for (int k = 0; k < colors.Length; k++)
        {
            kinds[k] = (BallType.Normal, colors[k]);
            indices[k] = front - k * spacing;
        }
        return Lay(chain, kinds, indices);
    }

    /// <summary>
    /// Fires a Normal ball of <paramref name="color"/> into <paramref name="hit"/>: it appears just
    /// off the path beside the hit ball, ahead of it (<paramref name="ahead"/>) or behind, and is
    /// handed to the chain as the shooter hands a ball that has touched a chain ball. Firing clears
    /// the combo counter, as the shooter's shot does.
    /// </summary>
    public Ball Shoot(BallColor color, Ball hit, bool ahead, BallType type = BallType.Normal)
    {
        var shot = Object.Instantiate(Manager.ball!).GetComponent<Ball>()!;
        shot.Init(type, color);
        var path = hit.levelInfo!.pathPoints;
        int i = Math.Clamp(hit.indexInPathArray + (ahead ? 450 : -450), 0, path.Count - 1);
        var p = path[i];
        shot.Position = new Vector3(p.X, p.Y + 0.3f, 0f);
        shot.hiitedPosition = shot.Position;
        shot.isShootedBall = false;
        Manager.Combo = 0;
        shot.InsertBallIntoPath(hit);
        return shot;
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="frameSeconds"/>.</summary>
    public void Step(int frames = 1, float frameSeconds = Time.FrameSeconds)
    {
        for (int i = 0; i < frames; i++) EngineLoop.Tick(frameSeconds);
    }

    /// <summary>Path indices of the chain's balls, front first.</summary>
    public static int[] Indices(LevelPathControl chain) => chain.ballsOnPath.Select(b => b.indexInPathArray).ToArray();

    /// <summary>Colours of the chain's balls, front first.</summary>
    public static BallColor[] Colors(LevelPathControl chain) => chain.ballsOnPath.Select(b => b.color).ToArray();
}

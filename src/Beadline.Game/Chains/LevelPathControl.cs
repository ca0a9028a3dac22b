using System.Collections;
using System.Globalization;
using System.Numerics;
using Beadline.Balls;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Content;
using Beadline.Engine.Rendering;
using Beadline.Engine.Routines;
using Beadline.Engine.Services;
using Beadline.Levels;
using Beadline.Paths;

namespace Beadline.Chains;

/// <summary>
/// The chain controller of one path: its spawn list and the release of balls at the path's start,
/// the motion of the chain (roll-in, push from the rear, standstill and pull-back of cut-off
/// segments, move-back, revive push-back, draining), the insertion of shot balls, bouncing, and
/// the matching and removal of runs. <see cref="ballsOnPath"/> runs from the front (index 0,
/// nearest the hole) to the back; a ball's place is its index into <see cref="pathPoints"/>,
/// points 0.001 units apart, so one ball diameter is 900 points.
/// </summary>
public sealed partial class LevelPathControl : Behaviour
{
    /// <summary>The spawn list: one entry per ball to release, in release order.</summary>
    public List<BallInfo> listBallAll = new();

    /// <summary>The randomly generated normal balls (special-ball positions are 1-based into it).</summary>
    public List<BallInfo> listBallNormal = new();

    /// <summary>The path's control points (x, y, 0).</summary>
    public List<Vector3> points = new();

    /// <summary>Parent for released balls; nothing sets it, so balls live at the scene's top level.</summary>
    public Transform? ballParent;

    public List<Vector3> pathPoints = new();

    /// <summary>The heading at each of <see cref="pathPoints"/>, kept for the balls that face along it.</summary>
    public readonly PathHeadings pathHeadings = new();
    public List<Ball> ballsOnPath = new();

    /// <summary>Balls pushed back off the start; released again before new ones, last parked first.</summary>
    public List<Ball> ballsCreated = new();

    /// <summary>Exact colour codes of this path (code c is colour c − 1).</summary>
    public List<int> pathBallColors = new();

    public List<int> shootBallColors = new();
    public int countOfTotalBalls = 100;
    public int countOfCreatedBalls;

    /// <summary>The run ahead of a gliding shot ball that its insertion pushes.</summary>
    public List<Ball> ballsForward = new();

    /// <summary>Balls pulled back to close a gap, rearmost first.</summary>
    public List<Ball> ballsBackward = new();

    /// <summary>Balls recoiling backwards for a short time, rearmost first.</summary>
    public List<Ball> ballsBounce = new();

    /// <summary>Shot balls gliding into their slots.</summary>
    public List<Ball> insertingBalls = new();

    public PathPoint pathPoint = new();

    /// <summary>Pairs (start, end) around the first pass of each crossing.</summary>
    public List<int> crossPathPointRange = new();

    public List<Vector3> crossPoints = new();

    /// <summary>Pairs (enter, leave) of the first pass within 0.8 units of a crossing: under the bridge.</summary>
    public List<int> crossRange = new();

    public List<List<int>>? specialBalls;
    public int ColorCount = 3;
    public int ballDiameter;
    public float bounceAccumulatedTimer;

    /// <summary>Seconds one bounce lasts.</summary>
    public float bouncingTime = 0.15f;

    public float speedUpTimer;
    public bool isSpeedUp;

    /// <summary>Index of the front ball, refreshed every frame while the chain has balls.</summary>
    public int firstBallIndex;

    /// <summary>Share of the path that ends the roll-in.</summary>
    public float pushingPercent = 0.43f;

    public GameObject? dot;
    public List<int>? positionsOfIce, positionsOfStone, positionsOfCage, positionsOfCover, positionsOfBird, positionsOfLava,
        positionsOfColor3, positionsOfDiscolor, positionsOfButterfly, positionsOfBee, positionsOfThunder;

    /// <summary>Step factor of a bouncing ball.</summary>
    public float bouncingSpeed = 10f;

    /// <summary>Number of generated normal balls.</summary>
    public int NormalBallCount => listBallNormal.Count;

    /// <summary>Road pieces over the first pass of each crossing, built by <see cref="Init"/>.</summary>
    public const string BridgeName = "Bridge";

    public const int BridgeSortingOrder = -2;
    public const int BridgeSampleStep = 100;

    private static readonly Func<Ball, int> indexOf = static b => b.indexInPathArray;

    protected override void Start()
    {
        var data = ChainRun.get_instance()?.levelData;
        if (data is not null) ColorCount = data.colorNum;
    }

    /// <summary>
    /// Samples the path, sets the ball size, builds the bridge pieces and, at the end of this
    /// frame, finds the crossing cores under the bridges.
    /// </summary>
    public void Init()
    {
        pathPoint = MathTool.SampleLevelPath(points);
        pathPoints = pathPoint.pointsOnPath;
        crossPathPointRange = pathPoint.crossPointRange;
        crossPoints = pathPoint.crossPoints;
        ballDiameter = Mathf.RoundToInt(MathTool.BallDiameter / MathTool.PathPointSpacing);
        CheckCrossingOnPath();
        StartCoroutine(CaculateCrossPointRange());
    }

    /// <summary>A piece of road over the first pass of every crossing, drawn on "Battle" under the balls.</summary>
    public void CheckCrossingOnPath()
    {
        var ranges = pathPoint.crossPointRange2;
        for (int r = 0; r + 1 < ranges.Count; r += 2)
        {
            int start = ranges[r], end = ranges[r + 1];
            var pointList = new List<Vector3>();
            for (int i = start; i < end - 101; i += BridgeSampleStep)
            {
                if (i > pathPoints.Count - 1) Log.Warning(i.ToString(CultureInfo.InvariantCulture));
                else pointList.Add(pathPoints[i]);
            }
            var go = GameObject.CreateChild(BridgeName, transform);
            go.transform.position = Vector3.Zero;
            go.AddComponent<MeshFilter>();
            var renderer = go.AddComponent<MeshRenderer>();
            renderer.sharedMaterial = Resources.Load<Material>(RoadBuilder.RoadMaterialPath);
            if (pointList.Count >= 2) RenderPath(go, pointList);
            renderer.sortingLayerName = Ball.BattleLayer;
            renderer.sortingOrder = BridgeSortingOrder;
        }
    }

    /// <summary>A bridge piece on <paramref name="go"/> from path points of a crossing's second pass.</summary>
    public void RenderPath(GameObject go, List<Vector3> pointList) => RoadBuilder.RenderBridge(go, pointList);

    /// <summary>Strip and tiling of the bridge piece <paramref name="go"/> from its flat road points.</summary>
    public void CreatePathImage(GameObject go, Vector2[] array) => RoadBuilder.CreatePathImage(go, array);

    public Mesh CreateRoadMesh(Vector2[] points, bool isClosed) => RoadBuilder.CreateRoadMesh(points, isClosed);

    /// <summary>Routine: at the end of the frame, the crossing cores within 0.8 units of each crossing point.</summary>
    public IEnumerator CaculateCrossPointRange()
    {
        yield return new WaitForEndOfFrame();
        crossRange.Clear();
        crossRange.AddRange(MathTool.CaculateCrossPointRange(pathPoints, crossPathPointRange, crossPoints, MathTool.CrossCoreRadius));
    }

    /// <summary>Every entry of the spawn list is released and no ball is parked.</summary>
    public bool IsAllBallCreated() => countOfCreatedBalls >= countOfTotalBalls && ballsCreated.Count == 0;

    /// <summary>The chain is empty, nothing is parked and every entry is released.</summary>
    public bool IsAllBallDestroyed() => ballsOnPath.Count == 0 && ballsCreated.Count == 0 && countOfCreatedBalls >= countOfTotalBalls;

    /// <summary>(b0 Key and b1 Cage) or (b1 Key and b0 Cage).</summary>
    public static bool IsKeyAndCage(Ball b0, Ball b1) =>
        (b0.type == BallType.Key && b1.type == BallType.Cage) || (b1.type == BallType.Key && b0.type == BallType.Cage);

    /// <summary>Two balls facing each other across a gap pull together: same kind and colour, or a key and a cage.</summary>
    public static bool Attract(Ball b0, Ball b1) => (b0.type == b1.type && b0.color == b1.color) || IsKeyAndCage(b0, b1);

    private static ChainRun? Manager => ChainRun.get_instance();

    /// <summary>The game manager's tuning record (a default one without a game manager).</summary>
    internal GameConfig Config => Manager?.config ?? fallbackConfig;

    private static readonly GameConfig fallbackConfig = new();

    private GameState State => Manager?.gameState ?? GameState.Moving;

    // Places a ball at its index: logical position, then the object (unless it is gliding).
    private static void Place(Ball ball)
    {
        ball.SetFieldPositionOfBall();
        if (!ball.isInserting) ball.UpdatePosition();
    }

    private bool IsParked(Ball ball) => ballsCreated.Contains(ball);

    // Pushed back off the start of the path: kept out of sight until it is released again.
    private void Park(Ball ball)
    {
        ballsCreated.Add(ball);
        ball.transform.position = new Vector3(-1000f, 0f, 0f);
        ball.gameObject.SetActive(false);
        ballsOnPath.Remove(ball);
    }

    // Reused by the per-frame walks so that a steady chain allocates nothing.
    private readonly List<Ball> runScratch = new();
    private readonly List<Ball> runScratch2 = new();

    private void FrontRun(int index, List<Ball> into) => MathTool.BallsToBrokenSegmentOfFront(ballsOnPath, index, indexOf, into);

    private void BackRun(int index, List<Ball> into) =>
        MathTool.BallsToBrokenSegmentOfBack(ballsOnPath, index, indexOf, ballDiameter, Config.movingSpeed, into);

    // Orders a ball list by position in the chain, rearmost first (insertion sort: the lists are
    // short and mostly in order already, and this allocates nothing).
    private void SortRearmostFirst(List<Ball> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            int key = ballsOnPath.IndexOf(item);
            int j = i - 1;
            while (j >= 0 && ballsOnPath.IndexOf(list[j]) < key)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }
}

using System.Globalization;
using Beadline.Balls;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Services;

namespace Beadline.Chains;

// The spawn list (exact balls, random runs, special balls, bombs) and the release of balls at the
// start of the path.
public sealed partial class LevelPathControl
{
    /// <summary>Spawn-list positions the start-of-level bombs are inserted at.</summary>
    public static ReadOnlySpan<int> BombPositions => [10, 20, 40, 50];

    /// <summary>The path's exact colours, in order, at the head of the spawn list.</summary>
    public void SetExactBalls()
    {
        foreach (int code in pathBallColors) listBallAll.Add(new BallInfo(BallType.Normal, (BallColor)(code - 1)));
        countOfTotalBalls = listBallAll.Count;
    }

    /// <summary>
    /// The level's random normal balls as runs of one colour: a run's k-th extra ball follows with
    /// the k-th chance of <c>sameColorBallPRs</c>; two consecutive runs never share a colour.
    /// </summary>
    public void SpawnAllBallsOnPath()
    {
        var data = Manager?.levelData;
        int ballNum = data?.ballNum ?? 0;
        int colorNum = data?.colorNum ?? 3;
        var chances = data?.sameColorBallPRs ?? new List<int>();
        while (listBallNormal.Count < ballNum)
        {
            var c = (BallColor)Rand.Range(0, colorNum);
            while (listBallNormal.Count > 0 && c == listBallNormal[^1].color) c = (BallColor)Rand.Range(0, colorNum);
            if (listBallNormal.Count >= ballNum) break;
            listBallNormal.Add(new BallInfo(BallType.Normal, c));
            for (int j = 0; j < chances.Count; j++)
            {
                if (Rand.Range(0, 100) >= chances[j] || listBallNormal.Count >= ballNum) break;
                listBallNormal.Add(new BallInfo(BallType.Normal, c));
            }
        }
        listBallAll.AddRange(listBallNormal);
    }

    /// <summary>Ices the normal balls at 1-based positions, layers drawn per ball.</summary>
    public void SetIceForBalls(List<int> list)
    {
        foreach (int p in list) listBallNormal[p - 1].iceCounter = Manager?.IceCount() ?? 1;
    }

    public void SetVineForBalls(List<int> list)
    {
        foreach (int p in list) listBallNormal[p - 1].hasVine = true;
    }

    /// <summary>Covers the balls at 1-based positions; a ball with a vine or cover passes its cover to a random free one.</summary>
    public void SetCoverForBalls(List<int> list)
    {
        foreach (int p in list)
        {
            var e = listBallNormal[p - 1];
            // A cover with no free ball left to go to is dropped rather than searched for forever.
            if (e.hasVine || e.hasCover)
            {
                if (!listBallNormal.Exists(static b => !b.hasVine && !b.hasCover)) continue;
                while (e.hasVine || e.hasCover) e = listBallNormal[Rand.Range(0, listBallNormal.Count)];
            }
            e.hasCover = true;
            e.type = BallType.Cover;
        }
    }

    /// <summary>Puts fireworms on the balls at 1-based positions; a marked ball passes it to a random unmarked one.</summary>
    public void SetFireWorm(List<int> list)
    {
        foreach (int p in list)
        {
            var e = listBallNormal[p - 1];
            if (IsMarked(e))
            {
                if (!listBallNormal.Exists(static b => !IsMarked(b))) continue;
                while (IsMarked(e)) e = listBallNormal[Rand.Range(0, listBallNormal.Count)];
            }
            e.hasFireworm = true;
        }
    }

    private static bool IsMarked(BallInfo b) => b.hasVine || b.iceCounter > 0 || b.hasCover;

    /// <summary>Inserts special balls just before the p-th normal ball (or at the end when p is the count or more).</summary>
    public void InsertSpecialBalls(List<int> positions, BallType type, BallColor color = BallColor.None)
    {
        positions.Sort();
        foreach (int p in positions)
        {
            var info = new BallInfo(type, color);
            if (p < listBallNormal.Count)
            {
                int at = listBallAll.IndexOf(listBallNormal[p - 1]);
                listBallAll.Insert(Math.Max(at, 0), info);
            }
            else
            {
                listBallAll.Add(info);
            }
        }
        countOfTotalBalls = listBallAll.Count;
    }

    /// <summary>Inserts <paramref name="num"/> (at most 4) bombs at spawn-list positions 10, 20, 40 and 50.</summary>
    public void CreatBombs(int num)
    {
        for (int i = 0; i < num && i < BombPositions.Length; i++) listBallAll.Insert(BombPositions[i], new BallInfo(BallType.Bomb, BallColor.None));
    }

    /// <summary>Takes every bomb out of the spawn list.</summary>
    public void RemoveBombs() => listBallAll.RemoveAll(static b => b.type == BallType.Bomb);

    /// <summary>
    /// Releases the next ball when the rear of the chain leaves room: touching the rear ball from
    /// behind once it has passed one diameter, or at the start once a cut-off rear has passed two.
    /// Time and boss levels start the spawn list over, without bombs, when it runs out.
    /// </summary>
    public void CheckSpawnNewBall()
    {
        var state = State;
        if (state is GameState.Losing or GameState.Rivive) return;
        int levelType = Manager?.levelData?.levelType ?? -1;
        if (countOfCreatedBalls >= countOfTotalBalls && (levelType == (int)COMPLETE.KillBoss || levelType == (int)COMPLETE.Time))
        {
            countOfCreatedBalls = 0;
            RemoveBombs();
            countOfTotalBalls = listBallAll.Count;
        }
        bool nothingLeft = countOfCreatedBalls >= countOfTotalBalls && ballsCreated.Count == 0;
        if (ballsOnPath.Count == 0)
        {
            if (!nothingLeft) SpawnBall(0);
            return;
        }
        var rear = ballsOnPath[^1];
        if (nothingLeft || ballsBounce.Contains(rear)) return;
        int r = rear.indexInPathArray;
        if (r >= ballDiameter && r < ballDiameter * 3 / 2) SpawnBall(r - ballDiameter);
        else if (r > ballDiameter * 2) SpawnBall(0);
    }

    /// <summary>Releases a parked ball, else the next entry of the spawn list, at <paramref name="indexOnPath"/>.</summary>
    public void SpawnBall(int indexOnPath)
    {
        Ball ball;
        if (ballsCreated.Count > 0)
        {
            ball = ballsCreated[^1];
            ball.gameObject.SetActive(true);
            ball.indexInPathArray = indexOnPath;
            ballsCreated.RemoveAt(ballsCreated.Count - 1);
        }
        else
        {
            if (countOfCreatedBalls >= listBallAll.Count) return;
            var e = listBallAll[countOfCreatedBalls];
            countOfCreatedBalls++;
            var gm = Manager;
            var template = e.type == BallType.Thunder ? gm?.ballThunder ?? gm?.ball : gm?.ball;
            if (template is null)
            {
                Log.Error("No ball template to release a ball");
                return;
            }
            var go = Instantiate(template);
            ball = go.GetComponent<Ball>()!;
            ball.indexInPathArray = indexOnPath;
            ball.levelInfo = this;
            ball.iceCounter = e.iceCounter;
            ball.hasVine = e.hasVine;
            ball.hasCover = e.hasCover;
            ball.hasFireworm = e.hasFireworm;
            ball.Init(e.type, e.color);
            go.name = "Ball" + countOfCreatedBalls.ToString(CultureInfo.InvariantCulture);
        }
        ball.stepsOfMoving = 1f;
        ball.isMoving = ball.isForwarding = ball.isOnPath = true;
        Place(ball);
        ballsOnPath.Add(ball);
    }
}

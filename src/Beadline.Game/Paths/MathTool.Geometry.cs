using System.Numerics;
using Beadline.Engine.Services;

namespace Beadline.Paths;

// Small geometric tests and random index lists.
public static partial class MathTool
{
    /// <summary>Two balls overlap below this distance: 0.9 − 0.1 in single precision.</summary>
    public const float BallOverlapDistance = 0.79999995f;

    /// <summary>Playfield bounds; shots beyond them are gone.</summary>
    public const float ScreenHalfWidth = 10f;

    public const float ScreenHalfHeight = 6f;

    public static bool IsTwoBallsCross(Vector3 pos, Vector3 pos2) => IsTwoBallsCross(BallOverlapDistance, pos, pos2);

    /// <summary>True when the flat (x, y) distance between the points is below <paramref name="distance"/>.</summary>
    public static bool IsTwoBallsCross(float distance, Vector3 pos, Vector3 pos2) =>
        Vector2.Distance(new Vector2(pos.X, pos.Y), new Vector2(pos2.X, pos2.Y)) < distance;

    /// <summary>True outside x ∈ [−10, 10], y ∈ [−6, 6] (the border itself is inside).</summary>
    public static bool IsOutOfScreen(Vector3 position) =>
        position.Y > ScreenHalfHeight || position.X > ScreenHalfWidth || position.X < -ScreenHalfWidth || position.Y < -ScreenHalfHeight;

    /// <summary>Even-odd ray test of (p.x, p.y) against the closed polygon <paramref name="vertexs"/>.</summary>
    public static bool IsPointInPolygon(Vector3 p, Vector3[] vertexs)
    {
        int crossings = 0;
        int n = vertexs.Length;
        for (int i = 0; i < n; i++)
        {
            Vector3 a = vertexs[i];
            Vector3 b = vertexs[(i + 1) % n];
            if (((p.Y >= a.Y && p.Y < b.Y) || (p.Y < a.Y && p.Y >= b.Y)) && p.X < a.X + (b.X - a.X) * ((p.Y - a.Y) / (b.Y - a.Y)))
            {
                crossings++;
            }
        }
        return crossings % 2 == 1;
    }

    /// <summary>The same even-odd test, walking each edge from the previous vertex to the current one.</summary>
    public static bool ContainsPoint(Vector3[] polyPoints, Vector3 p)
    {
        bool inside = false;
        for (int i = 0, j = polyPoints.Length - 1; i < polyPoints.Length; j = i++)
        {
            Vector3 a = polyPoints[i];
            Vector3 b = polyPoints[j];
            if (((p.Y >= a.Y && p.Y < b.Y) || (p.Y < a.Y && p.Y >= b.Y)) && p.X < a.X + (p.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y))
            {
                inside = !inside;
            }
        }
        return inside;
    }

    /// <summary>
    /// <paramref name="count"/> distinct integers drawn from [0, <paramref name="maxNum"/>), sorted
    /// ascending. Asking for more values than the range holds is refused (it could never finish).
    /// </summary>
    public static List<int> RandomList(int count, int maxNum)
    {
        if (count > maxNum) throw new ArgumentOutOfRangeException(nameof(count), count, $"cannot draw {count} distinct values below {maxNum}");
        var result = new List<int>(Math.Max(count, 0));
        while (result.Count < count)
        {
            int value = Rand.Range(0, maxNum);
            if (!result.Contains(value)) result.Add(value);
        }
        result.Sort();
        return result;
    }

    /// <summary>
    /// Up to <paramref name="count"/> distinct integers from [min, max) that are not in
    /// <paramref name="excludeList"/>, in draw order. Gives up after 1000 draws, so the result may
    /// be shorter when few values are available.
    /// </summary>
    public static List<int> RandomList(int count, int min, int max, List<int>? excludeList)
    {
        var result = new List<int>(Math.Max(count, 0));
        for (int draws = 0; draws < 1000 && result.Count < count; draws++)
        {
            int value = Rand.Range(min, max);
            if (excludeList is not null && excludeList.Contains(value)) continue;
            if (!result.Contains(value)) result.Add(value);
        }
        return result;
    }
}

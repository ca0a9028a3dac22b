using System.Numerics;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Paths;

namespace Beadline.Balls;

// Where a ball stands on its path, how it is drawn relative to bridges, and how it rolls.
public sealed partial class Ball
{
    /// <summary>Texture-offset change per path point advanced (negative: forwards).</summary>
    public const float RollOffsetPerPoint = -0.0002f;

    /// <summary>z of a ball at path index 0; each path point further along is 0.0001 nearer the viewer.</summary>
    public const float PathZ = 19.8f;

    public const float PathZPerPoint = 0.0001f;

    /// <summary>
    /// The logical position for <see cref="indexInPathArray"/> (clamped to the last path point):
    /// the path point's x and y with z = 19.8 − 0.0001 × index, so balls further along are drawn in
    /// front. Then the crossing test. A negative index leaves the position alone.
    /// </summary>
    public void SetFieldPositionOfBall()
    {
        var path = levelInfo?.pathPoints;
        if (path is null || path.Count == 0) return;
        if (indexInPathArray > path.Count - 1) indexInPathArray = path.Count - 1;
        if (indexInPathArray >= 0)
        {
            var p = path[indexInPathArray];
            position = new Vector3(p.X, p.Y, indexInPathArray * -PathZPerPoint + 20f + -0.2f);
        }
        CheckCrossPosition();
    }

    /// <summary>Lowers the draw order by 15 on entering a crossing range (start − 400, end) and restores it on leaving.</summary>
    public void CheckCrossPosition()
    {
        var ranges = levelInfo?.crossPathPointRange;
        if (ranges is null) return;
        bool inside = false;
        for (int k = 0; k + 1 < ranges.Count; k += 2)
        {
            if (ranges[k] - 400 < indexInPathArray && indexInPathArray < ranges[k + 1])
            {
                inside = true;
                break;
            }
        }
        if (inside == isInCrossRange) return;
        isInCrossRange = inside;
        SetBallLayer(inside ? -CrossLayerDrop : CrossLayerDrop);
    }

    /// <summary>True for a ball under a bridge, where a shot cannot reach it.</summary>
    public bool IsOnPathsCross()
    {
        if (!isInCrossRange || levelInfo is null) return false;
        var core = levelInfo.crossRange;
        for (int k = 0; k + 1 < core.Count; k += 2)
        {
            if (core[k] <= indexInPathArray && indexInPathArray <= core[k + 1]) return true;
        }
        return false;
    }

    /// <summary>Moves the object to <see cref="position"/>; a Normal ball also turns to face along the path.</summary>
    public void UpdatePosition()
    {
        transform.position = position;
        if (type == BallType.Normal) FaceAlongPath();
    }

    /// <summary>
    /// Turns the ball about z so that it faces along its path: 360 − atan2(d.x, d.y) degrees with
    /// d from the object to the next path point. The pictures stay upright (their light comes from
    /// the upper left); the turn decides which way the sphere is seen to roll.
    /// </summary>
    public void FaceAlongPath()
    {
        var chain = levelInfo;
        var path = chain?.pathPoints;
        if (path is null || indexInPathArray < 0 || indexInPathArray >= path.Count - 1) return;
        // Pushed balls are placed and then turned: the turn for one place is worked out once.
        if (!isInserting && indexInPathArray == facedIndex && transform.localRotation == facedTurn) return;
        // A ball shown at its place stands at its logical position; a gliding one is elsewhere.
        var from = isInserting ? transform.position : position;
        var d = path[indexInPathArray + 1] - from;
        // Standing exactly on its path point, the heading is the path's own at that point.
        float angle = !isInserting && StandsOn(from, path[indexInPathArray])
            ? chain!.pathHeadings.At(path, indexInPathArray)
            : d.X == 0f && d.Y == 0f ? float.NaN : PathHeadings.Degrees(d);
        if (float.IsNaN(angle)) return;
        facedIndex = isInserting ? -1 : indexInPathArray;
        if (MathF.Abs(angle - facedAngle) < TurnTolerance && transform.localRotation == facedTurn) return;
        facedAngle = angle;
        float half = angle * (MathF.PI / 360f);
        var turn = new Quaternion(0f, 0f, MathF.Sin(half), MathF.Cos(half));
        transform.rotation = turn;
        facedTurn = transform.localRotation;
        KeepLooksUpright(Quaternion.Conjugate(turn));
        float length = MathF.Sqrt(d.X * d.X + d.Y * d.Y);
        rollDirectionX = d.X / length;
    }

    // Bit for bit, so the step to the next point is the path's own, signed zeros included.
    private static bool StandsOn(Vector3 at, Vector3 point) =>
        BitConverter.SingleToInt32Bits(at.X) == BitConverter.SingleToInt32Bits(point.X)
        && BitConverter.SingleToInt32Bits(at.Y) == BitConverter.SingleToInt32Bits(point.Y);

    /// <summary>Degrees a ball's heading may change before it is turned again (far below anything visible).</summary>
    public const float TurnTolerance = 0.1f;

    // The last turn given (NaN: none yet) and the index it was worked out for, so that a ball is
    // turned again only when its heading really changes.
    private float facedAngle = float.NaN;
    private int facedIndex = -1;
    private Quaternion facedTurn;

    /// <summary>Shifts the rolling texture for <paramref name="pathPoints"/> advanced (negative when moving back).</summary>
    public void RollTexture(float pathPoints) => AddTextureOffset(RollOffsetPerPoint * pathPoints);

    /// <summary>Adds to the roll material's main texture offset x; the sphere turns with it.</summary>
    public void AddTextureOffset(float delta)
    {
        if (ballRenderer is null) return;
        var material = ballRenderer.material;
        var offset = material.mainTextureOffset;
        material.mainTextureOffset = new Vector2(offset.X + delta, 0f);
        rollRenderer?.Turn(delta * rollDirectionX);
    }

    // Which way, seen on screen, the sphere's surface moves for a forward advance: the horizontal
    // part of the path's direction (the rolling frames turn the sphere about its vertical axis).
    private float rollDirectionX = 1f;

    private void KeepLooksUpright(Quaternion counterTurn)
    {
        var t = transform;
        for (int i = 0; i < t.childCount; i++) t.GetChild(i).localRotation = counterTurn;
    }
}

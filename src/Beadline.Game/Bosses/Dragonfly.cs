using System.Collections;
using System.Numerics;
using Beadline.Engine;
using Beadline.Engine.Animation;
using Beadline.Engine.Routines;
using Beadline.Engine.Services;
using Beadline.Engine.Tweens;
using Beadline.Paths;

namespace Beadline.Bosses;

/// <summary>
/// The dragonfly a destroyed dragonfly ball lets go: after a short wait it flies a curve to the
/// HUD's target icon at an even speed, beating its wings ("2"), then shrinks away and is gone.
/// </summary>
public sealed class Dragonfly : Behaviour
{
    /// <summary>Seconds it waits where the ball was before it flies.</summary>
    public const float StartDelay = 0.4f;

    /// <summary>Seconds of flight per unit of distance, and the shortest and longest flight.</summary>
    public const float SecondsPerUnit = 0.125f, MinFlight = 0.5f, MaxFlight = 1.3f;

    /// <summary>Seconds it takes to shrink away at the end, and the size it shrinks to.</summary>
    public const float ShrinkSeconds = 0.5f, ShrinkTo = 0.1f;

    /// <summary>The wings; any other clip that ends is followed by "2" in a loop.</summary>
    public AnimationPlayer? sAnimation;

    /// <summary>
    /// The bend of the flight: x halfway to <paramref name="to"/> when it lies more than 1 unit to
    /// the right (else <paramref name="from"/>'s), y a quarter of the way when it lies more than 2
    /// units higher (else <paramref name="from"/>'s), z 0.
    /// </summary>
    public static Vector3 MiddlePoint(Vector3 from, Vector3 to)
    {
        float x = to.X - from.X > 1f ? from.X + (to.X - from.X) / 2f : from.X;
        float y = to.Y - from.Y > 2f ? from.Y + (to.Y - from.Y) / 4f : from.Y;
        return new Vector3(x, y, 0f);
    }

    /// <summary>Seconds of the flight: 0.125 per unit of 2D distance, between 0.5 and 1.3.</summary>
    public static float FlightSeconds(Vector3 from, Vector3 to)
    {
        float dx = to.X - from.X, dy = to.Y - from.Y;
        return Math.Clamp(MathF.Sqrt(dx * dx + dy * dy) * SecondsPerUnit, MinFlight, MaxFlight);
    }

    /// <summary>Flies from <paramref name="from"/> to <paramref name="to"/> (world positions) and then removes itself.</summary>
    public void Fly(Vector3 from, Vector3 to)
    {
        sAnimation ??= GetComponentInChildren<AnimationPlayer>(true);
        if (sAnimation is not null)
        {
            sAnimation.Complete += OnAnimationComplete;
            if (sAnimation.CurrentAnimationName is null) sAnimation.SetAnimation(0, DragonflyLook.FlyClip, true);
        }
        StartCoroutine(Flight(from, to));
    }

    private void OnAnimationComplete(TrackEntry entry)
    {
        if (entry.AnimationName != DragonflyLook.FlyClip) sAnimation?.SetAnimation(0, DragonflyLook.FlyClip, true);
    }

    private IEnumerator Flight(Vector3 from, Vector3 to)
    {
        transform.position = from;
        yield return new WaitForSeconds(StartDelay);
        var path = new[] { from, MiddlePoint(from, to), to };
        yield return transform.DOPath(path, FlightSeconds(from, to), PointOnSpline.Formula).SetEase(Ease.Linear).WaitForCompletion();
        Log.Info("End flying");
        yield return transform.DOScale(transform.localScale * ShrinkTo, ShrinkSeconds).SetEase(Ease.Linear).WaitForCompletion();
        Destroy(gameObject);
    }

    protected override void OnDestroy()
    {
        if (sAnimation is not null) sAnimation.Complete -= OnAnimationComplete;
        transform.DOKill();
    }
}

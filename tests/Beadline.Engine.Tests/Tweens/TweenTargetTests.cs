/*
 * Tests tweens started from transforms and renderers, and how long they live. Each test resets the
 * engine, starts tweens, runs frames at 60 per second and checks values worked out from the
 * elapsed time. The later tests cover tweens that end early, through a destroyed object or a kill
 * by target, and routines that wait for a tween. The last one switches a running tween to another
 * clock.
 */
using System.Numerics;
using Beadline.Engine.Rendering;
using Beadline.Engine.Routines;
using Beadline.Engine.Services;

namespace Beadline.Engine.Tests.Tweens;

using Beadline.Engine.Tweens;

/// <summary>Transform, fade and colour starters; life bound to objects; kill by target; routines waiting on tweens.</summary>
public sealed class TweenTargetTests
{
    public TweenTargetTests() => EngineContext.Reset();

    [Fact]
    public void Transform_starters_move_scale_and_rotate_in_the_right_space()
    {
        var parent = new GameObject("Parent");
        parent.transform.position = new Vector3(10f, 0f, 0f);
        var child = GameObject.CreateChild("Child", parent.transform);
        child.transform.localPosition = new Vector3(1f, 2f, 3f);

        child.transform.DOLocalMoveY(6f, 1f).SetEase(Ease.Linear);
        child.transform.DOMoveX(20f, 1f).SetEase(Ease.Linear);
        child.transform.DOScale(3f, 1f).SetEase(Ease.Linear);
        EngineLoop.Run(30);
        // Three tweens share one transform, so each may write only its own part. World x goes from
        // 11 to 20 and is 15.5 at half time, local y goes from 2 to 6 and is 4, and z keeps its 3.
        Assert.Equal(new Vector3(15.5f, 4f, 3f), child.transform.position, new VectorTolerance(1e-3f));
        Assert.Equal(new Vector3(2f, 2f, 2f), child.transform.localScale, new VectorTolerance(1e-3f));
        EngineLoop.Run(30);
        // World x 20 less the parent's 10 gives local x 10.
        Assert.Equal(new Vector3(10f, 6f, 3f), child.transform.localPosition, new VectorTolerance(1e-4f));
    }

    [Theory]
    [InlineData(10f, 350f, RotateMode.Fast, 0f)]              // the short way through 0
    [InlineData(0f, 360f, RotateMode.FastBeyond360, 180f)]    // a full turn
    [InlineData(30f, 90f, RotateMode.Add, 75f)]               // added to the start
    public void Rotation_halfway(float startZ, float endZ, RotateMode mode, float expectedHalfway)
    {
        var go = new GameObject("Spinner");
        go.transform.eulerAngles = new Vector3(0f, 0f, startZ);
        go.transform.DORotate(new Vector3(0f, 0f, endZ), 1f, mode).SetEase(Ease.Linear);
        EngineLoop.Run(30);
        float z = go.transform.eulerAngles.Z;
        // Gives the shortest distance between two angles, so that values on either side of 0 count
        // as close. With z = 359.98 and 0 expected, 899.98 % 360 is 179.98, and less 180 that
        // leaves 0.02.
        float diff = MathF.Abs(((z - expectedHalfway) % 360f + 540f) % 360f - 180f);
        Assert.True(diff < 0.05f, $"z = {z}, expected {expectedHalfway}");
    }

    [Fact]
    public void Fade_and_colour_work_through_the_target_interfaces()
    {
        var renderer = new GameObject("Sprite").AddComponent<FakeRenderer>();
        renderer.DOColor(new Color(0f, 0f, 1f, 1f), 1f).SetEase(Ease.Linear);
        // The delay makes the fade start half way through the colour tween. Both write to the same
        // colour, so the checks at 0.75 s also show that the colour tween does not overwrite the
        // faded alpha.
        renderer.DOFade(0f, 0.5f).SetEase(Ease.Linear).SetDelay(0.5f);
        EngineLoop.Run(30);
        Assert.Equal(0.5f, renderer.color.r, 3);
        Assert.Equal(1f, renderer.color.a, 3);
        EngineLoop.Run(15);
        Assert.Equal(0.5f, renderer.alpha, 3);
        Assert.Equal(0.25f, renderer.color.r, 3);
    }

    [Fact]
    public void A_tween_dies_with_its_destroyed_object_without_completing()
    {
        var go = new GameObject("Ball");
        // The fade belongs to a child of the destroyed object, so it must end along with the
        // parent.
        var child = GameObject.CreateChild("Look", go.transform).AddComponent<FakeRenderer>();
        int completes = 0, kills = 0;
        var move = go.transform.DOMoveX(10f, 1f).OnComplete(() => completes++).OnKill(() => kills++);
        var fade = child.DOFade(0f, 1f).OnComplete(() => completes++);
        float free = 0f;
        // This tween only knows a getter and a setter and has no object of its own; SetLink ties
        // its life to the game object.
        var linked = Tweens.To(() => free, v => free = v, 1f, 1f).SetLink(go);
        EngineLoop.Run(10);

        Object.Destroy(go);
        Assert.True(move.IsActive());     // destruction happens at the end of the frame
        EngineLoop.Run(1);
        float xAtDeath = go.transform.position.X;
        // Long enough for each of the one-second tweens to have finished had it lived on, so an
        // unchanged position and no completions prove that they stopped.
        EngineLoop.Run(60);
        Assert.False(move.IsActive());
        Assert.False(fade.IsActive());
        Assert.False(linked.IsActive());
        Assert.Equal(xAtDeath, go.transform.position.X);
        Assert.Equal(0, completes);
        Assert.Equal(1, kills);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Kill_by_target_stops_only_that_targets_tweens()
    {
        var a = new GameObject("A").transform;
        var b = new GameObject("B").transform;
        a.DOMoveX(5f, 1f);
        a.DOScale(2f, 1f);
        var other = b.DOMoveX(5f, 1f);
        EngineLoop.Run(5);
        Assert.True(Tweens.IsTweening(a));
        // Kill returns the number of tweens it stopped, here the move and the scale of the first
        // object.
        Assert.Equal(2, Tweens.Kill(a));
        Assert.False(Tweens.IsTweening(a));
        Assert.True(other.IsActive());

        // With complete set, the tween jumps to its end value before it dies, so x is 5 after only
        // five frames.
        Assert.Equal(1, b.DOKill(complete: true));
        Assert.Equal(5f, b.position.X);
    }

    [Fact]
    public void A_routine_waiting_for_a_tween_resumes_in_the_routine_phase_after_it_completes()
    {
        var host = new GameObject("Host").AddComponent<RoutineHost>();
        var tween = host.transform.DOMoveY(3f, 0.5f);
        int resumedAt = -1;
        float yWhenResumed = 0f;
        host.StartCoroutine(Wait());
        EngineLoop.Run(40);
        // Routines run before tweens within a frame, so a tween that ends in frame 30 can wake its
        // routine in frame 31 at the earliest.
        Assert.Equal(31, resumedAt);      // completes in frame 30's tween phase, after that frame's routines
        Assert.Equal(3f, yWhenResumed);

        // A killed tween ends the wait too.
        var killed = host.transform.DOMoveY(0f, 5f);
        bool done = false;
        host.StartCoroutine(WaitFor(killed, () => done = true));
        EngineLoop.Run(3);
        Assert.False(done);
        killed.Kill();
        EngineLoop.Run(1);
        Assert.True(done);

        System.Collections.IEnumerator Wait()
        {
            yield return tween.WaitForCompletion();
            resumedAt = Time.frameCount;
            yWhenResumed = host.transform.position.Y;
        }
    }

    /// <summary>
    /// Runs the action once the wait is over, whether the tween completed or was killed.
    /// </summary>
    private static System.Collections.IEnumerator WaitFor(Tween tween, Action then)
    {
        yield return tween.WaitForCompletion();
        then();
    }

    [Fact]
    public void Changing_the_clock_after_creation_keeps_the_progress()
    {
        float v = 0f;
        var tween = Tweens.To(() => v, x => v = x, 1f, 1f).SetEase(Ease.Linear);
        EngineLoop.Run(30);
        tween.SetUpdate(true);
        // With the time scale at 0 a tween on the scaled clock would stay at 0.5. The 15 frames
        // add 0.25 only because SetUpdate(true) has moved it to the unscaled clock, and they add
        // it to the progress already made.
        Time.timeScale = 0f;
        EngineLoop.Run(15);
        Assert.Equal(0.75f, v, 3);
    }
}

/*
 * Tests sequences, which place tweens, pauses and callbacks on one timeline. Each test resets the
 * engine, builds a sequence from linear tweens and steps the loop by a fixed number of frames at
 * 60 per second, so that each expected value can be computed from the frame count. Callbacks
 * record frame numbers or counts, which shows when and how often they ran. The reset also matters
 * for those frame numbers, as they are compared with absolute values.
 */
using System.Numerics;
using Beadline.Engine.Services;

namespace Beadline.Engine.Tests.Tweens;

using Beadline.Engine.Tweens;

public sealed class SequenceTests
{
    public SequenceTests() => EngineContext.Reset();

    [Fact]
    public void Append_join_interval_callback_and_insert_lay_out_one_timeline()
    {
        var t = new GameObject("Chest").transform;
        var events = new List<(string, int)>();
        Tweens.Sequence()
            .Append(t.DOMoveX(3f, 0.5f).SetEase(Ease.Linear))                     // 0 – 0.5
            .Join(t.DOScale(2f, 0.5f).SetEase(Ease.Linear))                       // 0 – 0.5
            .AppendInterval(0.25f)                                                // 0.5 – 0.75
            .AppendCallback(() => events.Add(("callback", Time.frameCount)))      // at 0.75
            .Append(t.DOMoveY(4f, 0.5f).SetEase(Ease.Linear)                      // 0.75 – 1.25
                .OnComplete(() => events.Add(("moveY", Time.frameCount))))
            .Insert(0.25f, t.DOMoveZ(1f, 0.25f).SetEase(Ease.Linear))             // 0.25 – 0.5
            .OnComplete(() => events.Add(("sequence", Time.frameCount)));

        // At 0.25 s the first move and the scale are half done: x is 1.5 of 3, and the scale is
        // 1.5 on its way from 1 to 2. The inserted z move is only just starting.
        EngineLoop.Run(15);
        Assert.Equal(new Vector3(1.5f, 0f, 0f), t.position, new VectorTolerance(1e-3f));
        Assert.Equal(1.5f, t.localScale.X, 3);
        EngineLoop.Run(15);
        // At 0.5 s x and z have arrived, while y is still 0 because the interval lasts until 0.75
        // s.
        Assert.Equal(new Vector3(3f, 0f, 1f), t.position, new VectorTolerance(1e-4f));
        EngineLoop.Run(30);               // 1.0 s: half way up
        Assert.Equal(2f, t.position.Y, 3);
        EngineLoop.Run(30);
        Assert.Equal(new Vector3(3f, 4f, 1f), t.position, new VectorTolerance(1e-4f));
        // 0.75 s is frame 45 and 1.25 s is frame 75. When both end in the same frame, the child's
        // completion must come before that of the sequence.
        Assert.Equal(new[] { ("callback", 45), ("moveY", 75), ("sequence", 75) }, events);
    }

    [Fact]
    public void A_child_reads_its_start_value_when_the_timeline_reaches_it()
    {
        var t = new GameObject("Pet").transform;
        Tweens.Sequence()
            .AppendInterval(0.5f)
            .Append(t.DOMoveX(10f, 0.5f).SetEase(Ease.Linear));
        EngineLoop.Run(10);
        // Moves the object while the sequence is still in its pause. Half of the way from 6 to 10
        // is 8; a start value read at creation would give 5 instead.
        t.position = new Vector3(6f, 0f, 0f);
        EngineLoop.Run(35);               // 0.25 s into the move, from 6
        Assert.Equal(8f, t.position.X, 3);
    }

    [Fact]
    public void Restart_loops_rewind_the_children_and_run_callbacks_every_loop()
    {
        var t = new GameObject("Tip").transform;
        int callbacks = 0, completes = 0;
        Tweens.Sequence()
            .Append(t.DOScale(1.5f, 0.25f).SetEase(Ease.Linear))
            .AppendCallback(() => callbacks++)
            .Append(t.DOMoveX(1f, 0.25f).SetEase(Ease.Linear))
            .SetLoops(3, LoopType.Restart)
            .OnComplete(() => completes++);

        // One loop lasts 0.5 s or 30 frames, so frame 36 is 0.1 s into the second. The scale is
        // then 1 + 0.5 × 0.1 / 0.25 = 1.2, and x is back at 0 because its move has not begun
        // again.
        EngineLoop.Run(36);               // 0.6 s: 0.1 s into the second loop
        Assert.Equal(1.2f, t.localScale.X, 3);
        Assert.Equal(0f, t.position.X, 3);
        Assert.Equal(1, callbacks);
        EngineLoop.Run(15);               // 0.85 s: past the second loop's callback
        Assert.Equal(2, callbacks);
        // Runs far past the end at 1.5 s, to show that callbacks stop after three loops and that
        // OnComplete fires once for the whole sequence, not once per loop.
        EngineLoop.Run(100);
        Assert.Equal(3, callbacks);
        Assert.Equal(1, completes);
        Assert.Equal(1f, t.position.X);
        Assert.Equal(1.5f, t.localScale.X);
    }

    [Fact]
    public void Yoyo_plays_the_timeline_back_and_killing_the_sequence_ends_its_children()
    {
        var t = new GameObject("Dialog").transform;
        var move = t.DOLocalMoveY(2f, 0.5f).SetEase(Ease.Linear);
        var seq = Tweens.Sequence().Append(move).SetLoops(-1, LoopType.Yoyo);
        // 0.75 s is one pass up to 2 and half a pass back, so y is 1. At 1 s it is 0 again, and at
        // 1.25 s it is half way up once more.
        EngineLoop.Run(45);
        Assert.Equal(1f, t.localPosition.Y, 3);
        EngineLoop.Run(15);
        Assert.Equal(0f, t.localPosition.Y, 3);
        EngineLoop.Run(15);
        Assert.Equal(1f, t.localPosition.Y, 3);

        // With -1 loops the sequence does not end by itself. Killing it must kill the child too,
        // and a dead tween is refused by a new sequence.
        seq.Kill();
        Assert.False(move.IsActive());
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(move));
    }
}

namespace Beadline.Engine.Tweens;

/// <summary>
/// Tweens and callbacks laid out on one timeline and driven by it. A tween put into a sequence
/// leaves the manager; the sequence moves it to (sequence time − its position). Its start value
/// is read when the sequence first reaches it. Loops, delay, ease (default Linear) and callbacks
/// apply to the whole timeline; an endless child counts as one loop.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<SequenceItem> items = new();
    private float lastStart;
    private int lastLoop = -1;
    private double lastTau = -1;

    internal Sequence()
        : base(0f)
    {
        ease = Ease.Linear;
    }

    /// <summary>Puts <paramref name="tween"/> at the end of the timeline.</summary>
    public Sequence Append(Tween tween) => Insert(duration, tween);

    /// <summary>Puts <paramref name="tween"/> at the start of the tween added last, so they run together.</summary>
    public Sequence Join(Tween tween)
    {
        float at = lastStart;
        Insert(at, tween);
        return this;
    }

    /// <summary>Puts <paramref name="tween"/> at <paramref name="atPosition"/> seconds into the timeline.</summary>
    public Sequence Insert(float atPosition, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (ReferenceEquals(tween, this) || tween.owner is not null)
            throw new InvalidOperationException("a tween can belong to one sequence only");
        tween.owner = this;
        atPosition = MathF.Max(0f, atPosition);
        items.Add(new SequenceItem(atPosition, tween, null));
        lastStart = atPosition;
        duration = MathF.Max(duration, atPosition + (float)tween.FullDuration);
        return this;
    }

    /// <summary>Adds an empty stretch of <paramref name="seconds"/> at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        duration += MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when the timeline reaches its current end.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(duration, callback);

    /// <summary>Calls <paramref name="callback"/> when the timeline passes <paramref name="atPosition"/>.</summary>
    public Sequence InsertCallback(float atPosition, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        items.Add(new SequenceItem(MathF.Max(0f, atPosition), null, callback));
        return this;
    }

    private protected override void OnBegin()
    {
    }

    private protected override void Apply(float easedProgress, int loopIndex)
    {
        double tau = easedProgress * (double)duration;
        if (loopIndex > lastLoop && lastLoop >= 0)
        {
            // Finish the loop that was left between two frames, so its end state and callbacks happen.
            if (loopType == LoopType.Yoyo && (lastLoop & 1) == 1) PlayBackward(0);
            else PlayForward(duration);
            lastTau = loopType == LoopType.Yoyo && (lastLoop & 1) == 1 ? 0 : duration;
            if (loopType != LoopType.Yoyo)
            {
                Rewind();
                lastTau = -1;
            }
        }
        lastLoop = loopIndex;

        if (tau >= lastTau) PlayForward(tau);
        else PlayBackward(tau);
        lastTau = tau;
    }

    private void PlayForward(double tau)
    {
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Callback is not null)
            {
                if (lastTau < item.Position && tau >= item.Position) item.Callback();
                continue;
            }
            var child = item.Tween!;
            if (!LiveChild(child) || child.completeFiredInSequence) continue;
            child.SequenceGoto(tau - item.Position, true);
        }
    }

    private void PlayBackward(double tau)
    {
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            var child = item.Tween;
            if (child is null || !LiveChild(child)) continue;
            double local = tau - item.Position;
            if (local < child.FullDuration) child.completeFiredInSequence = false;
            child.SequenceGoto(local, false);
        }
    }

    /// <summary>Back to the start of the timeline (children in reverse order) before a restart loop.</summary>
    private void Rewind()
    {
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var child = items[i].Tween;
            if (child is null || !LiveChild(child)) continue;
            child.completeFiredInSequence = false;
            child.SequenceGoto(0, false);
        }
    }

    private static bool LiveChild(Tween child)
    {
        if (child.link is not null && child.link.IsDestroyed()) child.Kill();
        return child.IsActive();
    }

    private protected override void OnRestart()
    {
        Rewind();
        lastLoop = -1;
        lastTau = -1;
    }

    private protected override void OnKilled()
    {
        bool reachedEnd = IsComplete();
        for (int i = 0; i < items.Count; i++) items[i].Tween?.EndInSequence(reachedEnd);
    }
}

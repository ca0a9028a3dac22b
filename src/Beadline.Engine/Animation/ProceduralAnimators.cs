using System.Numerics;
using Beadline.Engine.Rendering;
using Beadline.Engine.Tweens;

namespace Beadline.Engine.Animation;

/// <summary>
/// Building blocks for clips. Each names a child by path (empty = the player's own object) and
/// layers onto the child's current value, which the player has put back to rest before posing,
/// so blocks on the same child compose (a pop-in times a pulse). Progress n is the clip's
/// normalised time; "cycles" counts full waves per pass. Nothing here allocates per frame.
/// </summary>
public static class ProceduralAnimators
{
    private const float Tau = MathF.PI * 2f;

    /// <summary>Breathing: scale × (1 + amplitude · sin(2π · cycles · n)).</summary>
    public static Action<AnimationContext> Pulse(string child, float amplitude, float cycles = 1f) => ctx =>
    {
        var t = ctx.Child(child);
        if (t is not null) t.localScale *= 1f + amplitude * MathF.Sin(Tau * cycles * ctx.normalised);
    };

    /// <summary>Up and down: y + height · sin(2π · cycles · n).</summary>
    public static Action<AnimationContext> Bob(string child, float height, float cycles = 1f) => ctx =>
    {
        var t = ctx.Child(child);
        if (t is not null) t.localPosition += new Vector3(0f, height * MathF.Sin(Tau * cycles * ctx.normalised), 0f);
    };

    /// <summary>Side to side: x + amplitude · sin(2π · cycles · n), dying out towards the end of the pass.</summary>
    public static Action<AnimationContext> Shake(string child, float amplitude, float cycles = 6f) => ctx =>
    {
        var t = ctx.Child(child);
        if (t is not null) t.localPosition += new Vector3(amplitude * (1f - ctx.normalised) * MathF.Sin(Tau * cycles * ctx.normalised), 0f, 0f);
    };

    /// <summary>A hop: y + height · 4n(1 − n), a parabola that lands at the end of the pass.</summary>
    public static Action<AnimationContext> Jump(string child, float height) => ctx =>
    {
        var t = ctx.Child(child);
        float n = ctx.normalised;
        if (t is not null) t.localPosition += new Vector3(0f, height * 4f * n * (1f - n), 0f);
    };

    /// <summary>Rocking about z: angle + degrees · sin(2π · cycles · n).</summary>
    public static Action<AnimationContext> Sway(string child, float degrees, float cycles = 1f) => ctx =>
        Turn(ctx.Child(child), degrees * MathF.Sin(Tau * cycles * ctx.normalised));

    /// <summary>Turning about z: <paramref name="degreesPerPass"/> over each pass (360 = one turn per pass).</summary>
    public static Action<AnimationContext> SpinZ(string child, float degreesPerPass) => ctx =>
        Turn(ctx.Child(child), degreesPerPass * ctx.normalised);

    /// <summary>Squash and stretch: x × (1 + a·s), y × (1 − a·s) with s = sin(2π · cycles · n).</summary>
    public static Action<AnimationContext> Squash(string child, float amount, float cycles = 1f) => ctx =>
    {
        var t = ctx.Child(child);
        if (t is null) return;
        float s = amount * MathF.Sin(Tau * cycles * ctx.normalised);
        t.localScale *= new Vector3(1f + s, 1f - s, 1f);
    };

    /// <summary>Moves by <paramref name="offset"/> over the pass with an ease.</summary>
    public static Action<AnimationContext> MoveBy(string child, Vector3 offset, Ease ease = Ease.InOutSine) => ctx =>
    {
        var t = ctx.Child(child);
        if (t is not null) t.localPosition += offset * Easing.Evaluate(ease, ctx.normalised);
    };

    /// <summary>Scales from 1 to <paramref name="factor"/> over the pass with an ease.</summary>
    public static Action<AnimationContext> ScaleTo(string child, float factor, Ease ease = Ease.InOutSine) => ctx =>
    {
        var t = ctx.Child(child);
        if (t is not null) t.localScale *= 1f + (factor - 1f) * Easing.Evaluate(ease, ctx.normalised);
    };

    /// <summary>Turns by <paramref name="degrees"/> about z over the pass with an ease.</summary>
    public static Action<AnimationContext> RotateBy(string child, float degrees, Ease ease = Ease.InOutSine) => ctx =>
        Turn(ctx.Child(child), degrees * Easing.Evaluate(ease, ctx.normalised));

    /// <summary>Grows from nothing to full size with a slight overshoot (OutBack) over the first <paramref name="portion"/> of the pass.</summary>
    public static Action<AnimationContext> PopIn(string child, float portion = 1f) => ctx =>
    {
        var t = ctx.Child(child);
        if (t is not null) t.localScale *= Easing.Evaluate(Ease.OutBack, Part(ctx.normalised, 0f, portion));
    };

    /// <summary>Shrinks to nothing (InBack) over the last <paramref name="portion"/> of the pass.</summary>
    public static Action<AnimationContext> PopOut(string child, float portion = 1f) => ctx =>
    {
        var t = ctx.Child(child);
        if (t is not null) t.localScale *= 1f - Easing.Evaluate(Ease.InBack, Part(ctx.normalised, 1f - portion, 1f));
    };

    /// <summary>Opacity from 0 to its rest value over the first <paramref name="portion"/> of the pass.</summary>
    public static Action<AnimationContext> FadeIn(string child, float portion = 1f) => ctx =>
    {
        var a = ctx.AlphaTarget(child);
        if (a is not null) a.alpha *= Part(ctx.normalised, 0f, portion);
    };

    /// <summary>Opacity from its rest value to 0 over the last <paramref name="portion"/> of the pass.</summary>
    public static Action<AnimationContext> FadeOut(string child, float portion = 1f) => ctx =>
    {
        var a = ctx.AlphaTarget(child);
        if (a is not null) a.alpha *= 1f - Part(ctx.normalised, 1f - portion, 1f);
    };

    /// <summary>Tints from the rest colour towards <paramref name="color"/> over the pass with an ease.</summary>
    public static Action<AnimationContext> Tint(string child, Color color, Ease ease = Ease.Linear) => ctx =>
    {
        var c = ctx.ColorTarget(child);
        if (c is not null) c.color = Mix(c.color, color, Easing.Evaluate(ease, ctx.normalised));
    };

    /// <summary>Flashes towards <paramref name="color"/> and back, <paramref name="cycles"/> times per pass.</summary>
    public static Action<AnimationContext> Flash(string child, Color color, float cycles = 1f) => ctx =>
    {
        var c = ctx.ColorTarget(child);
        if (c is not null) c.color = Mix(c.color, color, MathF.Abs(MathF.Sin(MathF.PI * cycles * ctx.normalised)));
    };

    /// <summary>
    /// Swaps pictures: frame ⌊n · count⌋ of <paramref name="frames"/> is handed to <paramref name="assign"/>
    /// with the child's component of type <typeparamref name="T"/> (e.g. a sprite renderer). The last
    /// frame stays after the clip.
    /// </summary>
    public static Action<AnimationContext> Frames<T>(string child, IReadOnlyList<Sprite> frames, Action<T, Sprite> assign) where T : class
    {
        if (frames.Count == 0) throw new ArgumentException("no frames", nameof(frames));
        return ctx =>
        {
            var target = ctx.Component<T>(child);
            if (target is null) return;
            int i = Math.Clamp((int)(ctx.normalised * frames.Count), 0, frames.Count - 1);
            assign(target, frames[i]);
        };
    }

    /// <summary>Runs <paramref name="parts"/> only between progress <paramref name="from"/> and <paramref name="to"/>, with n stretched to 0..1 there.</summary>
    public static Action<AnimationContext> Segment(float from, float to, params Action<AnimationContext>[] parts)
    {
        Action<AnimationContext>? all = null;
        foreach (var p in parts) all += p;
        return ctx =>
        {
            if (all is null) return;
            float n = ctx.normalised;
            ctx.normalised = Part(n, from, to);
            all(ctx);
            ctx.normalised = n;
        };
    }

    /// <summary>Where <paramref name="n"/> lies between <paramref name="from"/> and <paramref name="to"/>, clamped to 0..1.</summary>
    private static float Part(float n, float from, float to)
    {
        if (to <= from) return n >= to ? 1f : 0f;
        return Math.Clamp((n - from) / (to - from), 0f, 1f);
    }

    private static void Turn(Transform? t, float degrees)
    {
        if (t is null) return;
        t.localRotation = Quaternion.Concatenate(t.localRotation, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * Mathf.Deg2Rad));
    }

    private static Color Mix(Color a, Color b, float t) =>
        new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);
}

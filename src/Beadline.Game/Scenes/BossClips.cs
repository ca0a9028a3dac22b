using System.Numerics;
using Beadline.Bosses;
using Beadline.Engine.Animation;
using Beadline.Engine.Rendering;
using Beadline.Engine.Tweens;
using static Beadline.Engine.Animation.ProceduralAnimators;

namespace Beadline.Scenes;

/// <summary>
/// The bosses' named clips: "daiji" (idle, looping), "gongji" (attack, once), "shouji" (being hit,
/// once), "siwang" (dying, once, holding its last pose) on track 0, and "yidong" (arriving at a
/// stand, once) layered on track 1. Each boss moves its own limbs: the owl its wings, the mandrake
/// its vine whips, the crab its claws and juggled balls, the golem its fists and molten core.
/// </summary>
public static class BossClips
{
    public const string ShieldLoop = "loop";

    private static readonly Color HitFlash = new(1f, 0.35f, 0.3f, 1f);

    /// <summary>The clips of boss <paramref name="n"/> (0..3).</summary>
    public static AnimationClipDef[] For(int n)
    {
        var (left, right, lift) = n switch
        {
            0 => ("WingL", "WingR", 40f),
            1 => ("ArmL", "ArmR", 55f),
            2 => ("ArmL", "ArmR", 30f),
            _ => ("ArmL", "ArmR", 45f),
        };
        string eyes = n == 1 ? "Body" : "Head";
        var parts = new List<string> { "Body", "Head", left, right };
        if (n is 2 or 3) parts.Add("Extra");
        parts.Add(eyes + "/EyeL");
        parts.Add(eyes + "/EyeR");
        return new[]
        {
            Idle(n, left, right, eyes),
            new AnimationClipDef(BossBase.AnimAttack, 0.9f, false,
                Sway(left, -lift, 0.5f), Sway(right, lift, 0.5f), Squash("Body", 0.08f, 0.5f), Jump("Head", 0.16f),
                n is 2 or 3 ? Pulse("Extra", 0.35f, 0.5f) : Jump("Body", 0.06f),
                Segment(0.25f, 0.75f, Shake("", 0.05f, 4f))),
            new AnimationClipDef(BossBase.AnimUnderAttack, 0.4f, false,
                Shake("", 0.14f, 5f), Flash("Body", HitFlash), Flash("Head", HitFlash), Squash("Body", -0.06f, 0.5f),
                Blink(eyes + "/EyeL"), Blink(eyes + "/EyeR")),
            Death(parts),
            new AnimationClipDef(BossBase.AnimMove, 0.35f, false, PopIn("", 0.8f), FadeIn("Body", 0.5f)),
        };
    }

    /// <summary>The shield bubble's slow shimmer.</summary>
    public static AnimationClipDef Shield() =>
        new(ShieldLoop, 1.6f, true, Pulse("", 0.04f), Sway("", 6f));

    private static AnimationClipDef Idle(int n, string left, string right, string eyes)
    {
        var list = new List<Action<AnimationContext>>
        {
            Pulse("Body", 0.025f), Bob("Head", 0.04f), Sway(left, -6f), Sway(right, 6f), Bob("", 0.05f),
            Segment(0.88f, 0.98f, Blink(eyes + "/EyeL"), Blink(eyes + "/EyeR")),
        };
        if (n == 2) list.Add(Sway("Extra", 14f, 2f));
        if (n == 2) list.Add(Bob("Extra", 0.08f, 2f));
        if (n == 3) list.Add(Pulse("Extra", 0.15f, 2f));
        if (n == 1) list.Add(Sway("Head", 4f));
        return new AnimationClipDef(BossBase.AnimIdle, 2.4f, true, list.ToArray());
    }

    // Shudders, keels over, sinks and fades away; the last pose (nothing) stays.
    private static AnimationClipDef Death(List<string> parts)
    {
        var list = new List<Action<AnimationContext>>
        {
            Segment(0f, 0.35f, Shake("", 0.18f, 7f)),
            Segment(0.25f, 1f, RotateBy("", -28f, Ease.InQuad), MoveBy("", new Vector3(0f, -0.5f, 0f), Ease.InQuad), ScaleTo("", 0.3f, Ease.InQuad)),
        };
        foreach (var p in parts) list.Add(Segment(0.2f, 1f, Flash(p, HitFlash, 3f)));
        foreach (var p in parts) list.Add(FadeOut(p, 0.45f));
        return new AnimationClipDef(BossBase.AnimDie, 1.4f, false, list.ToArray());
    }

    private static Action<AnimationContext> Blink(string child) => ctx =>
    {
        var t = ctx.Child(child);
        if (t is not null) t.localScale *= new Vector3(1f, 1f - 0.85f * MathF.Sin(MathF.PI * ctx.normalised), 1f);
    };
}

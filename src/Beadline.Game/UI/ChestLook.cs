using System.Numerics;
using Beadline.Art;
using Beadline.Engine;
using Beadline.Engine.Animation;
using Beadline.Engine.Rendering;
using Beadline.Engine.Tweens;
using Beadline.Engine.UI;
using static Beadline.Engine.Animation.ProceduralAnimators;

namespace Beadline.UI;

/// <summary>
/// Builds an animated treasure chest for the interface from the parts of <see cref="ChestArt"/>:
/// under "Chest" the glow and rays behind, the raised lid, the treasure, the box and the closed lid.
/// Its clips: "daiji" (idle, closed, breathing), "tiao" (a squashing hop before it opens), "dakai"
/// (shakes, throws its lid back and shows the treasure in a burst of light) and "dakai2" (standing
/// open, glowing, rays turning).
/// </summary>
public static class ChestLook
{
    public const string Idle = "daiji", Jump = "tiao", Open = "dakai", OpenIdle = "dakai2";
    public const string ChestName = "Chest", GlowName = "Chest/Glow", RaysName = "Chest/Rays";
    public const string LidOpenName = "Chest/LidOpen", InsideName = "Chest/Inside", BodyName = "Chest/Body", LidName = "Chest/Lid";

    /// <summary>Width and height of the chest object, in interface units.</summary>
    public static readonly Vector2 Size = new(ChestArt.Width, 300f);

    /// <summary>Lengths of the clips that play once.</summary>
    public const float JumpSeconds = 1.4f, OpenSeconds = 1f;

    private const float BodyY = -60f, OpenAt = 0.4f;

    /// <summary>A chest template named <paramref name="name"/>, idling closed.</summary>
    public static GameObject Build(string name) => Assemble(GameObject.CreateTemplate(name, ui: true));

    /// <summary>A chest named <paramref name="name"/> under <paramref name="parent"/> (a template's part or a live object), idling closed.</summary>
    public static AnimationPlayer AddTo(Transform parent, string name, Vector2 position)
    {
        var root = Assemble(GameObject.CreateUI(name, parent));
        root.rectTransform!.anchoredPosition = position;
        return root.GetComponent<AnimationPlayer>()!;
    }

    private static GameObject Assemble(GameObject root)
    {
        root.rectTransform!.sizeDelta = Size;
        var chest = UiKit.Node(ChestName, root.transform, Size);
        float top = BodyY + ChestArt.BodyHeight / 2f;
        var rays = Part(chest, "Rays", HudFrameArt.Rays, new Vector2(0f, top), 560f, 560f);
        rays.color = new Color(1f, 0.88f, 0.45f, 0.7f);
        Part(chest, "Glow", ChestArt.Glow, new Vector2(0f, top), ChestArt.GlowSize, ChestArt.GlowSize);
        Part(chest, "LidOpen", ChestArt.LidOpen, new Vector2(0f, top + ChestArt.LidOpenHeight / 2f + 8f), ChestArt.Width, ChestArt.LidOpenHeight);
        Part(chest, "Inside", ChestArt.Inside, new Vector2(0f, top + ChestArt.InsideHeight / 2f - 30f), ChestArt.Width, ChestArt.InsideHeight);
        Part(chest, "Body", ChestArt.Body, new Vector2(0f, BodyY), ChestArt.Width, ChestArt.BodyHeight);
        Part(chest, "Lid", ChestArt.Lid, new Vector2(0f, top + ChestArt.LidHeight / 2f - 16f), ChestArt.Width, ChestArt.LidHeight);

        var player = root.AddComponent<AnimationPlayer>();
        player.AddClip(new AnimationClipDef(Idle, 2f, true,
            Closed, Bob(ChestName, 5f), Squash(ChestName, 0.025f)));
        player.AddClip(new AnimationClipDef(Jump, JumpSeconds, false,
            Closed,
            Segment(0f, 0.3f, Squash(ChestName, 0.14f, 0.5f)),
            Segment(0.3f, 0.75f, ProceduralAnimators.Jump(ChestName, 110f), Squash(ChestName, -0.08f, 0.5f)),
            Segment(0.75f, 1f, Squash(ChestName, 0.1f, 0.5f))));
        player.AddClip(new AnimationClipDef(Open, OpenSeconds, false,
            LidOffUntil(OpenAt),
            Segment(0f, OpenAt, Shake(ChestName, 10f, 7f)),
            Segment(OpenAt, 1f, Rise(LidOpenName, 70f), Rise(InsideName, 50f), PopIn(RaysName, 0.7f), FadeIn(GlowName, 0.5f),
                Squash(ChestName, 0.08f, 0.5f))));
        player.AddClip(new AnimationClipDef(OpenIdle, 3f, true,
            Hide(LidName), SpinZ(RaysName, 45f), Pulse(GlowName, 0.08f, 2f), Bob(InsideName, 4f, 2f), Pulse(ChestName, 0.012f)));
        player.SetAnimation(0, Idle, true);
        return root;
    }

    // The closed chest: the open lid, the treasure and the light are not there.
    private static void Closed(AnimationContext ctx)
    {
        Hide(LidOpenName)(ctx);
        Hide(InsideName)(ctx);
        Hide(GlowName)(ctx);
        Hide(RaysName)(ctx);
    }

    // Closed until progress <paramref name="at"/>, then the closed lid is gone and the open parts show.
    private static Action<AnimationContext> LidOffUntil(float at) => ctx =>
    {
        if (ctx.normalised < at) Closed(ctx);
        else Hide(LidName)(ctx);
    };

    private static Action<AnimationContext> Hide(string child) => ctx =>
    {
        if (ctx.ColorTarget(child) is { } c) c.color = new Color(c.color.r, c.color.g, c.color.b, 0f);
    };

    // Comes up from <paramref name="distance"/> below its place, with a slight overshoot.
    private static Action<AnimationContext> Rise(string child, float distance) => ctx =>
    {
        if (ctx.Child(child) is not { } t) return;
        float lift = Easing.Evaluate(Ease.OutBack, ctx.normalised);
        t.localPosition -= new Vector3(0f, distance * (1f - lift), 0f);
    };

    private static Image Part(Transform parent, string name, string sprite, Vector2 position, float width, float height)
    {
        var image = UiKit.Picture(name, parent, sprite, position, new Vector2(width, height));
        image.raycastTarget = false;
        return image;
    }
}

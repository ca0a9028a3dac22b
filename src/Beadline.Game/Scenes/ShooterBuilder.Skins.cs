/*
 * Builds a shooter skin as a tree of sprites and gives it its animations. BuildSkin places the
 * parts from the art library, adds the trail, then loads the clips from Clips into an
 * AnimationPlayer and starts the idle one. Clips are lists of small animator functions that look
 * up a part by its path under the skin, so the paths in the clip tables must match those of the
 * art library's parts. The animators written here change a transform relative to its current
 * value, which lets several act on one part, but the pose has to be back at rest before the next
 * evaluation or the changes would add up.
 */
using System.Globalization;
using System.Numerics;
using Beadline.Art;
using Beadline.Balls;
using Beadline.Engine;
using Beadline.Engine.Animation;
using Beadline.Engine.Rendering;
using static Beadline.Engine.Animation.ProceduralAnimators;

namespace Beadline.Scenes;

// The three shooter skins: their parts from the art library, their fly-in trail, and their
// animations "feixing" (flying in, looping), "daiji" (idle, looping), "fashe" (firing, once) and
// "feichu" (bursting out towards the level on the loading screen, once).
public static partial class ShooterBuilder
{
    /// <summary>
    /// On the skin's own sorting layer, so the trail lies behind the parts whose order is above -5.
    /// </summary>
    public const int SkinTrailOrder = -5;

    /// <summary>Builds skin <paramref name="skin"/> (1..3) under <paramref name="parent"/>, inactive.</summary>
    public static GameObject BuildSkin(int skin, Transform parent, ArtLibrary art)
    {
        var root = GameObject.CreateChild("Shooter" + skin.ToString(CultureInfo.InvariantCulture), parent);
        var placed = new Dictionary<string, Vector2>(StringComparer.Ordinal);
        foreach (var part in ShooterArt.Parts(skin))
        {
            // The path gives both the parent and the name: "Head/EyeL" becomes a child "EyeL"
            // under "Head", while "Head" has no slash and goes straight under the root.
            int slash = part.Path.LastIndexOf('/');
            var parentPath = slash < 0 ? null : part.Path[..slash];
            // A parent has to be listed before its children. Otherwise the part falls back to the
            // root with a zero origin: it still appears in the right place, but it no longer moves
            // with its parent and a clip can't find it by its full path.
            var holder = parentPath is null ? root.transform : root.transform.Find(parentPath) ?? root.transform;
            var origin = parentPath is not null && placed.TryGetValue(parentPath, out var p) ? p : Vector2.Zero;
            var go = GameObject.CreateChild(slash < 0 ? part.Path : part.Path[(slash + 1)..], holder);
            // Part positions are measured from the skin's root, so the parent's is taken off to
            // get a local one. With a head at (0, 1) and an eye at (0.2, 1.3), the eye's local
            // position is (0.2, 0.3).
            go.transform.localPosition = new Vector3(part.Position - origin, 0f);
            var r = go.AddComponent<SpriteRenderer>();
            r.sprite = art.Get(part.SpriteName);
            r.sortingLayerName = SkinSortingLayer;
            r.sortingOrder = part.Order;
            // Keeps the position from the root, not the local one, since that is what a child of
            // this part subtracts.
            placed[part.Path] = part.Position;
        }
        BuildSkinTrail(root.transform, art, skin);
        var player = root.AddComponent<AnimationPlayer>();
        foreach (var clip in Clips(skin)) player.AddClip(clip);
        player.SetAnimation(0, PlayerControl.AnimIdle, true);
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Skin 3 has the widest trail, and its colour is also the default for any number other than 1
    /// or 2.
    /// </summary>
    private static void BuildSkinTrail(Transform skin, ArtLibrary art, int skinNumber)
    {
        var go = GameObject.CreateChild(PlayerControl.SkinTrailName, skin);
        go.transform.localPosition = new Vector3(0f, -0.5f, 0f);
        var trail = go.AddComponent<TrailRenderer>();
        trail.time = 0.32f;
        trail.startWidth = skinNumber == 3 ? 1.4f : 1.1f;
        trail.endWidth = 0.05f;
        trail.minVertexDistance = 0.08f;
        trail.maxPoints = 48;
        var c = skinNumber switch
        {
            1 => new Color(1f, 0.78f, 0.3f, 0.85f),
            2 => new Color(0.45f, 0.85f, 1f, 0.85f),
            _ => new Color(1f, 0.45f, 0.15f, 0.9f),
        };
        trail.startColor = c;
        // Same colour with no alpha, so the tail fades out without changing tint.
        trail.endColor = c.WithAlpha(0f);
        trail.material = new Material("ShooterTrail") { blendMode = BlendMode.Additive, mainTexture = art.Get(ShooterArt.Trail).Texture };
        trail.sortingLayerName = SkinSortingLayer;
        trail.sortingOrder = SkinTrailOrder;
    }

    /// <summary>The three named animations of a skin.</summary>
    public static AnimationClipDef[] Clips(int skin)
    {
        // Any number other than 1 or 2 gets the dragon's clips. BurstOut falls through in the same
        // way, so a new skin needs a case in both.
        var clips = skin switch
        {
            1 => FrogClips(),
            2 => TurtleClips(),
            _ => DragonClips(),
        };
        // The burst is added to the creature's own three clips, so the player receives four.
        return [.. clips, BurstOut(skin)];
    }

    /// <summary>Leaping out: the whole creature pops up from nothing with a hop, limbs or wings spread.</summary>
    private static AnimationClipDef BurstOut(int skin)
    {
        // The pair of limbs that spreads. They are swayed by opposite angles below, which keeps
        // the pose symmetrical.
        var (left, right) = skin switch
        {
            1 => ("LegFL", "LegFR"),
            2 => ("FlipperFL", "FlipperFR"),
            _ => ("WingL", "WingR"),
        };
        // Only top-level parts are listed. The eyes are children of the head and grow with it.
        string[] parts = skin switch
        {
            1 => new[] { "Shadow", "Body", "Head", "LegBL", "LegBR", "LegFL", "LegFR" },
            2 => new[] { "Shadow", "Shell", "Head", "FlipperFL", "FlipperFR", "FlipperBL", "FlipperBR", "Tail" },
            _ => new[] { "Shadow", "Body", "Head", "WingL", "WingR", "Tail", "ArmL", "ArmR" },
        };
        var animators = new List<Action<AnimationContext>> { Airborne() };
        // The pop takes the first 45% of the 0.7 second clip, about 0.32 seconds.
        foreach (var p in parts) animators.Add(Segment(0f, 0.45f, PopIn(p)));
        animators.Add(Jump("Head", 0.25f));
        // The turtle has no "Body" part; its shell is the trunk.
        animators.Add(Jump(skin == 2 ? "Shell" : "Body", 0.2f));
        // The spread starts at 0.3 of the clip, before the pop ends at 0.45, so the limbs are
        // already swinging while they grow.
        animators.Add(Segment(0.3f, 1f, Sway(left, 25f), Sway(right, -25f)));
        return new AnimationClipDef(PlayerControl.AnimBurstOut, 0.7f, false, animators.ToArray());
    }

    /// <summary>
    /// Left and right legs take opposite signs so that they mirror each other. In the idle clip the
    /// blink is confined to the last tenth of 2.4 seconds, about 0.24 seconds, whereas in firing it
    /// spans the whole clip.
    /// </summary>
    private static AnimationClipDef[] FrogClips() => new[]
    {
        new AnimationClipDef(PlayerControl.AnimFlyIn, 0.36f, true,
            Airborne(),
            Sway("LegBL", -22f), Sway("LegBR", 22f), Sway("LegFL", 14f), Sway("LegFR", -14f),
            Pulse("LegBL", 0.08f), Pulse("LegBR", 0.08f), Pulse("Head", 0.03f)),
        new AnimationClipDef(PlayerControl.AnimIdle, 2.4f, true,
            Pulse("Body", 0.025f), Pulse("Head", 0.012f), Sway("LegFL", 3f), Sway("LegFR", -3f),
            Segment(0.9f, 1f, Blink("Head/EyeL"), Blink("Head/EyeR"))),
        new AnimationClipDef(PlayerControl.AnimFire, 0.3f, false,
            Squash("Head", 0.12f, 0.5f), Jump("Head", -0.08f), Jump("Body", -0.05f),
            Blink("Head/EyeL"), Blink("Head/EyeR"), Sway("LegFL", -10f, 0.5f), Sway("LegFR", 10f, 0.5f)),
    };

    /// <summary>
    /// The blink runs from 0.88 to 0.98 of the 3 second idle, about 0.3 seconds, and leaves the
    /// eyes open for a moment before the loop restarts.
    /// </summary>
    private static AnimationClipDef[] TurtleClips() => new[]
    {
        new AnimationClipDef(PlayerControl.AnimFlyIn, 0.5f, true,
            Airborne(),
            Sway("FlipperFL", 28f), Sway("FlipperFR", -28f), Sway("FlipperBL", -18f), Sway("FlipperBR", 18f),
            Bob("Head", 0.03f, 2f), Sway("Tail", 12f, 2f)),
        new AnimationClipDef(PlayerControl.AnimIdle, 3f, true,
            Bob("Head", 0.025f), Sway("FlipperFL", 4f), Sway("FlipperFR", -4f), Sway("Tail", 10f, 2f), Pulse("Shell", 0.01f),
            Segment(0.88f, 0.98f, Blink("Head/EyeL"), Blink("Head/EyeR"))),
        new AnimationClipDef(PlayerControl.AnimFire, 0.3f, false,
            Jump("Head", -0.12f), Squash("Head", 0.08f, 0.5f), Jump("Shell", -0.04f),
            Sway("FlipperFL", -8f, 0.5f), Sway("FlipperFR", 8f, 0.5f)),
    };

    /// <summary>
    /// Flap and Sway act on the same wings when flying in. The idle clip reuses Flap at a depth of
    /// 0.07 instead of 0.5, which leaves only a slight stir.
    /// </summary>
    private static AnimationClipDef[] DragonClips() => new[]
    {
        new AnimationClipDef(PlayerControl.AnimFlyIn, 0.3f, true,
            Airborne(),
            Flap("WingL", 0.5f), Flap("WingR", 0.5f), Sway("WingL", -10f), Sway("WingR", 10f),
            Sway("Tail", 16f), Bob("Head", 0.03f)),
        new AnimationClipDef(PlayerControl.AnimIdle, 2.2f, true,
            Flap("WingL", 0.07f), Flap("WingR", 0.07f), Sway("Tail", 8f), Pulse("Body", 0.02f), Sway("Head", 2f),
            Segment(0.9f, 1f, Blink("Head/EyeL"), Blink("Head/EyeR"))),
        new AnimationClipDef(PlayerControl.AnimFire, 0.35f, false,
            Jump("Head", -0.12f), Squash("Body", -0.06f, 0.5f), Flare("WingL"), Flare("WingR"), Sway("Tail", 14f, 0.5f)),
    };

    /// <summary>In the air: the shadow falls farther off and smaller, as from a height.</summary>
    private static Action<AnimationContext> Airborne() => ctx =>
    {
        // A skin without a shadow part is simply left as it is.
        var t = ctx.Child("Shadow");
        if (t is null) return;
        t.localPosition += new Vector3(0.35f, -0.45f, 0f);
        t.localScale *= 0.78f;
    };

    /// <summary>Eyelids closing and opening once over the pass (the eye squeezed flat in y).</summary>
    private static Action<AnimationContext> Blink(string child) => ctx =>
    {
        var t = ctx.Child(child);
        // The height factor runs from 1 down to 0.15 at the middle of the pass and back to 1, so
        // the eye is open at both ends and never quite flat.
        if (t is not null) t.localScale *= new Vector3(1f, 1f - 0.85f * MathF.Sin(MathF.PI * ctx.normalised), 1f);
    };

    /// <summary>A wing beat: the wing folds in across its span and opens again, once per pass.</summary>
    private static Action<AnimationContext> Flap(string child, float depth) => ctx =>
    {
        var t = ctx.Child(child);
        // With a depth of 0.5 the width factor is 0.75 at the start, 0.5 at a quarter, 1 at three
        // quarters and 0.75 again at the end. Start and end agree, so the looping clip doesn't
        // jump.
        if (t is not null) t.localScale *= new Vector3(1f - depth * (0.5f + 0.5f * MathF.Sin(MathF.Tau * ctx.normalised)), 1f, 1f);
    };

    /// <summary>The wings spread wider for a moment (the recoil of a shot).</summary>
    private static Action<AnimationContext> Flare(string child) => ctx =>
    {
        var t = ctx.Child(child);
        // The width factor rises from 1 to 1.18 at mid-pass and returns to 1, so a finished shot
        // leaves the wings at their normal span.
        if (t is not null) t.localScale *= new Vector3(1f + 0.18f * MathF.Sin(MathF.PI * ctx.normalised), 1f, 1f);
    };
}

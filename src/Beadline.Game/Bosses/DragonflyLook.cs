using System.Numerics;
using Beadline.Art;
using Beadline.Balls;
using Beadline.Engine;
using Beadline.Engine.Animation;
using Beadline.Engine.Rendering;
using static Beadline.Engine.Animation.ProceduralAnimators;

namespace Beadline.Bosses;

/// <summary>
/// Builds the dragonfly seen from above: four wings on shoulder holders (so a beat folds each
/// wing towards its root) round a body, with a glitter of sparks left behind as it flies. It flies
/// over the HUD, on the interface layer above the HUD's own pictures.
/// </summary>
internal static class DragonflyLook
{
    public const string RootName = "Dragonfly", AnimationName = "Animation";

    /// <summary>The default clip (popping up over the ball) and the looping flight.</summary>
    public const string RiseClip = "1", FlyClip = "2";

    private const string Layer = "UI";
    private const int Order = 50;
    private const float Size = 1f;

    private static readonly (string Name, float X, float Y, float Angle, float Scale, bool Left)[] Wings =
    {
        ("WingBL", -0.1f, 0.1f, 12f, 0.9f, true), ("WingBR", 0.1f, 0.1f, -12f, 0.9f, false),
        ("WingFL", -0.1f, 0.3f, -10f, 1f, true), ("WingFR", 0.1f, 0.3f, 10f, 1f, false),
    };

    public static GameObject Build(ArtLibrary art)
    {
        var root = GameObject.CreateTemplate(RootName);
        var look = GameObject.CreateChild(AnimationName, root.transform);
        look.AddComponent<KeepWorldScale>().worldScale = Size;
        look.transform.localScale = new Vector3(Size, Size, 1f);

        var glitter = BallEffects.Emitter(look, "Glitter", BallTemplates.Find(art, EffectArt.Twinkle), 0, Color.white, new Color(0.6f, 1f, 0.9f),
            new FloatRange(0f, 0.3f), new FloatRange(0.12f, 0.22f), new FloatRange(0.3f, 0.55f), Vector3.Zero, additive: true, order: Order - 2);
        glitter.sortingLayerName = Layer;
        glitter.looping = true;
        glitter.duration = 1f;
        glitter.emissionRate = 26f;
        glitter.bursts = Array.Empty<ParticleBurst>();
        glitter.simulationSpace = ParticleSpace.World;
        glitter.transform.localPosition = new Vector3(0f, -0.4f, 0f);

        var wingSprite = BallTemplates.Find(art, DragonflyArt.Wing);
        float half = (wingSprite?.Rect.width ?? DragonflyArt.WingWidth) / MarbleArt.PixelsPerUnit / 2f;
        foreach (var (name, x, y, angle, scale, left) in Wings)
        {
            var holder = GameObject.CreateChild(name, look.transform);
            holder.transform.localPosition = new Vector3(x, y, 0f);
            holder.transform.localEulerAngles = new Vector3(0f, 0f, angle);
            holder.transform.localScale = new Vector3(scale, scale, 1f);
            var blade = BallEffects.Sprite(GameObject.CreateChild("Blade", holder.transform), wingSprite, name[4] == 'F' ? Order : Order - 1, Layer);
            blade.transform.localPosition = new Vector3(left ? -half : half, 0f, 0f);
            blade.flipX = left;
        }
        var body = BallEffects.Sprite(GameObject.CreateChild("Body", look.transform), BallTemplates.Find(art, DragonflyArt.Body), Order + 1, Layer);
        body.transform.localPosition = new Vector3(0f, 0f, -0.01f);

        var player = look.AddComponent<AnimationPlayer>();
        player.AddClip(Rise());
        player.AddClip(Fly());
        player.SetAnimation(0, RiseClip, false);
        player.AddAnimation(0, FlyClip, true);
        return root;
    }

    // Popping up from the broken ball: the body and wings grow with an overshoot while the wings flutter.
    private static AnimationClipDef Rise() => new(RiseClip, 0.4f, false,
        PopIn("Body"), PopIn("WingBL"), PopIn("WingBR"), PopIn("WingFL"), PopIn("WingFR"),
        Beat("WingFL", 0.5f, 4f, 0f), Beat("WingFR", 0.5f, 4f, 0f), Beat("WingBL", 0.5f, 4f, 0.25f), Beat("WingBR", 0.5f, 4f, 0.25f));

    // In flight: quick wing beats, the hind pair half a beat behind, the body bobbing and rocking.
    private static AnimationClipDef Fly() => new(FlyClip, 0.6f, true,
        Beat("WingFL", 0.55f, 5f, 0f), Beat("WingFR", 0.55f, 5f, 0f), Beat("WingBL", 0.55f, 5f, 0.5f), Beat("WingBR", 0.55f, 5f, 0.5f),
        Sway("WingFL", -8f, 5f), Sway("WingFR", 8f, 5f), Bob("Body", 0.04f), Sway("Body", 3f));

    /// <summary>A wing beat: the wing folds in along its span and opens again, <paramref name="cycles"/> times per pass.</summary>
    private static Action<AnimationContext> Beat(string child, float depth, float cycles, float phase) => ctx =>
    {
        var t = ctx.Child(child);
        if (t is null) return;
        float s = 0.5f + 0.5f * MathF.Sin(MathF.Tau * (cycles * ctx.normalised + phase));
        t.localScale *= new Vector3(1f - depth * s, 1f, 1f);
    };
}

using System.Numerics;
using Beadline.Art;
using Beadline.Balls;
using Beadline.Engine;
using Beadline.Engine.Animation;
using Beadline.Engine.Rendering;

namespace Beadline.Bosses;

/// <summary>
/// The looks of the creatures as templates: the bonus flower and its hit burst, the flower
/// pictures, the dragonfly that flies to the HUD and the scarabs of the win streak. These are
/// plain shapes from the shared pictures; the components that move them are added by
/// <see cref="CreatureSetup"/>.
/// </summary>
public static class CreatureTemplates
{
    /// <summary>Name of the flower's sprite holder and of the dragonfly's animated child.</summary>
    public const string FlowerChildName = "Flower", AnimationChildName = "Animation";

    /// <summary>The looping clip of the dragonfly's wings.</summary>
    public const string FlyClip = "2";

    private const string Layer = BallTemplates.EffectLayer;

    /// <summary>The bonus flower: its child "Flower" holds the picture.</summary>
    public static GameObject Flower()
    {
        var root = GameObject.CreateTemplate("Flower");
        var child = GameObject.CreateChild(FlowerChildName, root.transform);
        var r = child.AddComponent<SpriteRenderer>();
        r.sprite = Find(EffectArt.Twinkle);
        r.color = new Color(1f, 0.55f, 0.8f, 1f);
        r.sortingLayerName = Layer;
        r.sortingOrder = 8;
        child.transform.localScale = new Vector3(2.4f, 2.4f, 1f);
        return root;
    }

    /// <summary>The burst where a flower was hit; it ends by itself.</summary>
    public static GameObject FlowerHit()
    {
        var root = GameObject.CreateTemplate("FlowerHit");
        var r = root.AddComponent<SpriteRenderer>();
        r.sprite = Find(EffectArt.Glow);
        r.color = new Color(1f, 0.8f, 0.9f, 1f);
        r.sortingLayerName = Layer;
        r.sortingOrder = 9;
        var motion = root.AddComponent<EffectMotion>();
        motion.duration = 0.5f;
        motion.scaleFrom = 0.6f;
        motion.scaleTo = 2f;
        motion.fadeStart = 0.3f;
        return root;
    }

    /// <summary>The pictures a shown flower picks from.</summary>
    public static IReadOnlyList<Sprite> FlowerSprites()
    {
        var list = new List<Sprite>();
        if (Find(EffectArt.Twinkle) is { } twinkle) list.Add(twinkle);
        return list;
    }

    /// <summary>The dragonfly's look: a child "Animation" with the beating-wings clip "2".</summary>
    public static GameObject Dragonfly()
    {
        var root = GameObject.CreateTemplate("Dragonfly");
        var child = GameObject.CreateChild(AnimationChildName, root.transform);
        var r = child.AddComponent<SpriteRenderer>();
        r.sprite = Find(SpecialBallArt.Dragonfly);
        r.sortingLayerName = "UI";
        r.sortingOrder = 20;
        var player = child.AddComponent<AnimationPlayer>();
        player.AddClip(new AnimationClipDef(FlyClip, 0.3f, true, ProceduralAnimators.Pulse(string.Empty, 0.08f, 2f)));
        return root;
    }

    /// <summary>The scarab of streak step <paramref name="step"/> (1 … 3).</summary>
    public static GameObject ScarabObject(int step)
    {
        var root = GameObject.CreateTemplate("Scarab" + step.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var r = root.AddComponent<SpriteRenderer>();
        r.sprite = Find(ScarabBadgeArt.Name(Math.Clamp(step, 1, ScarabBadgeArt.Steps)));
        r.sortingLayerName = "UI";
        return root;
    }

    private static Sprite? Find(string name) => ArtLibrary.Shared.TryGet(name, out var s) ? s : null;
}

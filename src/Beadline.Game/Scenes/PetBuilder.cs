using System.Globalization;
using System.Numerics;
using Beadline.Art;
using Beadline.Balls;
using Beadline.Engine;
using Beadline.Engine.Animation;
using Beadline.Engine.Content;
using Beadline.Engine.Rendering;
using Beadline.Engine.UI;
using Beadline.UI.Hud;
using static Beadline.Engine.Animation.ProceduralAnimators;

namespace Beadline.Scenes;

/// <summary>
/// Builds the level's pet: the energy manager "EnergyManager" at the lower right of the playfield
/// with one display per pet ("Pet0" … "Pet2", each a drawn companion over its energy orb
/// "Orb - Blue/Image - Mask/Image"), the input cover on the HUD, and the looks of the energy
/// stream, the energy ball and the colour ball. It also registers the pets' runs after a won
/// level ("Prefabs/Fox", "Prefabs/Long", "Prefabs/Ma").
/// </summary>
public static class PetBuilder
{
    public const string ObjectName = "EnergyManager", MaskName = "PetMask";

    /// <summary>Where the pet sits, beside the playfield's lower right corner.</summary>
    public static readonly Vector3 Place = new(9.1f, -4.75f, -1f);

    /// <summary>The orb's place on a display (the energy streams fly there).</summary>
    public static readonly Vector3 OrbOffset = new(-1.05f, -0.2f, 0f);

    public const string SortingLayer = "Effect";
    public const int SparkCount = 5;

    public static readonly string[] RunPaths = { "Prefabs/Fox", "Prefabs/Long", "Prefabs/Ma" };

    /// <summary>Builds the pet of the level scene; returns its energy manager.</summary>
    public static PetEnergyManager Build(ArtLibrary art)
    {
        var go = new GameObject(ObjectName);
        go.SetActive(false);
        go.transform.position = Place;
        var manager = go.AddComponent<PetEnergyManager>();
        for (int i = 0; i < PetArt.PetCount; i++)
        {
            var display = BuildDisplay(i, go.transform, art);
            manager.pets.Add(display);
        }
        var target = GameObject.CreateChild("EnergyTarget", go.transform);
        target.transform.localPosition = OrbOffset;
        manager.energyTarget = target.transform;
        for (int k = 1; k <= PetArt.OrbFillLevels; k++) manager.fillLevels.Add(art.Get(PetArt.OrbFillLevel(k)));
        manager.effectEnergy = EnergyStream(art);
        manager.effectEnergyBall = EnergyBall(art);
        manager.colorBall = ColorBall(art);
        manager.mask = BuildMask();
        RegisterRuns(art);
        go.SetActive(true);
        return manager;
    }

    /// <summary>Pet <paramref name="pet"/>'s display: the companion, its orb with the fill, and its clips; hidden until chosen.</summary>
    public static AnimationPlayer BuildDisplay(int pet, Transform parent, ArtLibrary art)
    {
        var root = GameObject.CreateChild("Pet" + pet.ToString(CultureInfo.InvariantCulture), parent);
        BuildBody(pet, root.transform, art, 0.8f);
        var orb = GameObject.CreateChild("Orb - Blue", root.transform);
        orb.transform.localPosition = OrbOffset;
        Sprite(orb, art.Get(PetArt.Orb), 10);
        var maskGo = GameObject.CreateChild("Image - Mask", orb.transform);
        var fill = GameObject.CreateChild("Image", maskGo.transform);
        fill.transform.localPosition = new Vector3(0f, -0.5f * PetArt.OrbFillSize, 0f);
        Sprite(fill, art.Get(PetArt.OrbFillLevel(PetArt.OrbFillLevels)), 11);
        var shine = GameObject.CreateChild("Shine", orb.transform);
        Sprite(shine, art.Get(PetArt.OrbShine), 12);
        var player = root.AddComponent<AnimationPlayer>();
        foreach (var clip in Clips()) player.AddClip(clip);
        player.SetAnimation(0, PetEnergyManager.AnimIdle, true);
        root.SetActive(false);
        return player;
    }

    /// <summary>The companion's parts under <paramref name="parent"/>, in a holder "Body" scaled by <paramref name="scale"/>.</summary>
    public static Transform BuildBody(int pet, Transform parent, ArtLibrary art, float scale, string layer = SortingLayer)
    {
        var holder = GameObject.CreateChild("Body", parent).transform;
        holder.localScale = new Vector3(scale, scale, 1f);
        var placed = new Dictionary<string, Vector2>(StringComparer.Ordinal);
        foreach (var part in PetArt.Parts(pet))
        {
            int slash = part.Path.LastIndexOf('/');
            var parentPath = slash < 0 ? null : part.Path[..slash];
            var into = parentPath is null ? holder : holder.Find(parentPath) ?? holder;
            var origin = parentPath is not null && placed.TryGetValue(parentPath, out var p) ? p : Vector2.Zero;
            var child = GameObject.CreateChild(slash < 0 ? part.Path : part.Path[(slash + 1)..], into);
            child.transform.localPosition = new Vector3(part.Position - origin, 0f);
            Sprite(child, art.Get(part.SpriteName), part.Order, layer);
            placed[part.Path] = part.Position;
        }
        return holder;
    }

    /// <summary>Idle (a gentle breath and bob), charging (a quick squash and glow of the orb), the skill (a hop with the orb flaring), and the list screen's idle.</summary>
    public static AnimationClipDef[] Clips() => new[]
    {
        new AnimationClipDef(PetEnergyManager.AnimIdle, 1.6f, true, Bob("Body", 0.05f), Squash("Body", 0.03f), Sway("Body/Head", 4f)),
        new AnimationClipDef(PetEnergyManager.AnimCharge, 0.35f, false, Squash("Body", 0.12f), Pulse("Orb - Blue", 0.12f)),
        new AnimationClipDef(PetEnergyManager.AnimSkill, 0.7f, false, Jump("Body", 0.45f), Pulse("Orb - Blue", 0.3f, 2f), Sway("Body/Head", 12f, 2f)),
        new AnimationClipDef(PetEnergyManager.AnimShowcase, 2f, true, Bob("Body", 0.08f), Sway("Body/Head", 6f)),
    };

    private static SpriteRenderer Sprite(GameObject go, Sprite sprite, int order, string layer = SortingLayer)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingLayerName = layer;
        r.sortingOrder = order;
        return r;
    }

    // A few sparks that fly to the orb one behind the other.
    private static GameObject EnergyStream(ArtLibrary art)
    {
        var root = GameObject.CreateTemplate("EffectEnergy");
        for (int i = 0; i < SparkCount; i++)
        {
            var spark = GameObject.CreateChild("Spark" + i.ToString(CultureInfo.InvariantCulture), root.transform);
            float a = i * 1.3f;
            spark.transform.localPosition = new Vector3(0.18f * MathF.Cos(a) * i / SparkCount, 0.18f * MathF.Sin(a) * i / SparkCount, 0f);
            float s = 0.5f - 0.06f * i;
            spark.transform.localScale = new Vector3(s, s, 1f);
            var r = Sprite(spark, art.Get(EffectArt.Spark), 20 - i);
            r.color = new Color(0.55f, 0.95f, 1f, 1f - 0.12f * i);
        }
        return root;
    }

    private static GameObject EnergyBall(ArtLibrary art)
    {
        var root = GameObject.CreateTemplate(PetEnergyManager.EnergyBallName);
        var core = GameObject.CreateChild("Core", root.transform);
        core.transform.localScale = new Vector3(1.25f, 1.25f, 1f);
        Sprite(core, art.Get(PetArt.EnergyCore), 30, Ball.BattleLayer);
        var halo = GameObject.CreateChild("Halo", root.transform);
        Sprite(halo, art.Get(EffectArt.Glow), 29, Ball.BattleLayer).color = new Color(1f, 0.85f, 0.3f, 0.8f);
        var player = root.AddComponent<AnimationPlayer>();
        player.AddClip(new AnimationClipDef("loop", 0.8f, true, Pulse("Core", 0.15f, 2f), SpinZ("Halo", 180f)));
        player.SetAnimation(0, "loop", true);
        return root;
    }

    private static GameObject ColorBall(ArtLibrary art)
    {
        var root = GameObject.CreateTemplate("ColorBall");
        var halo = GameObject.CreateChild("Halo", root.transform);
        Sprite(halo, art.Get(ShooterArt.ColorHalo), 30, Ball.BattleLayer);
        var player = root.AddComponent<AnimationPlayer>();
        player.AddClip(new AnimationClipDef("loop", 1f, true, SpinZ("Halo", 360f)));
        player.SetAnimation(0, "loop", true);
        return root;
    }

    // A clear cover over the HUD: while a pet ball flies in, no button takes a press.
    private static GameObject? BuildMask()
    {
        var hud = GameObject.Find(GameHudBuilder.HudName);
        if (hud is null) return null;
        var mask = HudKit.Shade(MaskName, hud.transform, new Color(0f, 0f, 0f, 0f));
        mask.gameObject.SetActive(false);
        return mask.gameObject;
    }

    private static void RegisterRuns(ArtLibrary art)
    {
        for (int i = 0; i < RunPaths.Length; i++)
        {
            if (Resources.Exists(RunPaths[i])) continue;
            int pet = i;
            Resources.RegisterTemplate(RunPaths[i], () => PetRunBuilder.Build(pet, art));
        }
    }
}

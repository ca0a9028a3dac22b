/*
 * Puts the bosses together in code and fills the game manager's list, where a boss's index is its
 * type number. Build empties the list and calls BuildBoss once per type; BuildBoss makes the root,
 * picks the component, then stores what four helpers return in the boss's fields. Creature, shield
 * and bar hang under the root, while the beam is a separate template without that parent. Part
 * paths link the creature to its clips, which find limbs by the same names.
 */
using System.Globalization;
using System.Numerics;
using Beadline.Art;
using Beadline.Bosses;
using Beadline.Engine;
using Beadline.Engine.Animation;
using Beadline.Engine.Rendering;
using Beadline.Play;

namespace Beadline.Scenes;

/// <summary>
/// Builds the level scene's four bosses, each disabled until a boss level picks it: the object
/// "Boss" + n with its <see cref="BossBase"/> subclass, the creature's parts under "Animation"
/// (with its named clips, see <see cref="BossClips"/>), the shield "Protection", the hit-point bar
/// "HPSlider" and its beam template.
/// </summary>
public static class BossBuilder
{
    public const string BodyLayer = "BattleEffectBack", EffectLayer = "Effect";
    /// <summary>
    /// Shield, beam and bar share the effect layer, so these numbers alone stack them: shield 30,
    /// beam 35 with its tip at 36, bar 45 with its fill at 46.
    /// </summary>
    public const int ShieldOrder = 30, BarOrder = 45, BeamOrder = 35;

    /// <summary>How far the creature stands above its stand's centre, and the bar above the creature.</summary>
    public static readonly Vector3 CreatureOffset = new(0f, 0.5f, 0f), BarOffset = new(0f, 2.5f, 0f);

    /// <summary>The creature's size against its drawing.</summary>
    public const float CreatureScale = 0.88f;

    /// <summary>Builds the four bosses and hands them to the game manager, in boss-type order.</summary>
    public static void Build(GameManager gm, ArtLibrary art)
    {
        // Clearing first keeps index and type equal when Build runs again; otherwise new bosses
        // would land after the old ones.
        gm.listBoss.Clear();
        for (int n = 0; n < BossArt.BossCount; n++) gm.listBoss.Add(BuildBoss(n, art));
    }

    public static BossBase BuildBoss(int n, ArtLibrary art)
    {
        var root = new GameObject("Boss" + n.ToString(CultureInfo.InvariantCulture));
        // Switched off before any component or child is added, so a half-built boss is not active
        // in the scene.
        root.SetActive(false);
        // The last arm takes 3 and also any number outside 0 to 2.
        BossBase boss = n switch
        {
            0 => root.AddComponent<Boss0>(),
            1 => root.AddComponent<Boss1>(),
            2 => root.AddComponent<Boss2>(),
            _ => root.AddComponent<Boss3>(),
        };
        boss.sAnimation = BuildCreature(n, root.transform, art);
        boss.protectionImage = BuildShield(root.transform, art);
        boss.sliderHP = BuildBar(root.transform, art);
        // Type 1 gets the vine beam; the others share the ice look, each with its own template.
        boss.effectAttack = BuildBeam(n == 1, art);
        return boss;
    }

    private static AnimationPlayer BuildCreature(int n, Transform parent, ArtLibrary art)
    {
        var holder = GameObject.CreateChild(BossBase.AnimationChildName, parent);
        holder.transform.localPosition = CreatureOffset;
        holder.transform.localScale = new Vector3(CreatureScale, CreatureScale, 1f);
        // Position of each part already made, by full path, as the part list gives it and not
        // relative to its parent.
        var placed = new Dictionary<string, Vector2>(StringComparer.Ordinal);
        foreach (var part in BossArt.Parts(n))
        {
            int slash = part.Path.LastIndexOf('/');
            // "Head/EyeL" splits at index 4 into parent "Head" and name "EyeL"; a path without a
            // slash goes straight under the holder.
            var parentPath = slash < 0 ? null : part.Path[..slash];
            // A parent has to be listed before its children. If it is not found, the part falls
            // back to the holder with a zero origin, which still puts it in the right place but
            // leaves it out of the parent's movement.
            var under = parentPath is null ? holder.transform : holder.transform.Find(parentPath) ?? holder.transform;
            var origin = parentPath is not null && placed.TryGetValue(parentPath, out var p) ? p : Vector2.Zero;
            var go = GameObject.CreateChild(slash < 0 ? part.Path : part.Path[(slash + 1)..], under);
            // Turns the listed position into an offset from the parent: a part at (0.2, 1.5) under
            // one at (0, 1) gets (0.2, 0.5).
            go.transform.localPosition = new Vector3(part.Position - origin, 0f);
            var r = go.AddComponent<SpriteRenderer>();
            r.sprite = art.Get(part.SpriteName);
            r.sortingLayerName = BodyLayer;
            r.sortingOrder = part.Order;
            placed[part.Path] = part.Position;
        }
        var player = holder.AddComponent<AnimationPlayer>();
        // Clips go in before SetAnimation, which picks the idle one by name, looping on track 0.
        foreach (var clip in BossClips.For(n)) player.AddClip(clip);
        player.SetAnimation(0, BossBase.AnimIdle, true);
        return player;
    }

    private static GameObject BuildShield(Transform parent, ArtLibrary art)
    {
        var go = GameObject.CreateChild(BossBase.ProtectionName, parent);
        // Centres the bubble 0.85 above the root: 0.5 for the creature plus 0.35.
        go.transform.localPosition = CreatureOffset + new Vector3(0f, 0.35f, 0f);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = art.Get(BossEffectArt.Shield);
        r.sortingLayerName = EffectLayer;
        r.sortingOrder = ShieldOrder;
        var player = go.AddComponent<AnimationPlayer>();
        player.AddClip(BossClips.Shield());
        player.SetAnimation(0, BossClips.ShieldLoop, true);
        go.SetActive(false);
        return go;
    }

    private static BossHpBar BuildBar(Transform parent, ArtLibrary art)
    {
        var go = GameObject.CreateChild(BossBase.HpSliderName, parent);
        go.transform.localPosition = BarOffset;
        var frame = go.AddComponent<SpriteRenderer>();
        frame.sprite = art.Get(BossEffectArt.HpFrame);
        frame.sortingLayerName = EffectLayer;
        frame.sortingOrder = BarOrder;
        var fill = GameObject.CreateChild("Fill", go.transform);
        // Starts the fill half the bar's width left of centre, at the frame's left end.
        fill.transform.localPosition = new Vector3(-BossEffectArt.HpWidth / 2f, 0f, 0f);
        var fr = fill.AddComponent<SpriteRenderer>();
        fr.sprite = art.Get(BossEffectArt.HpFill);
        fr.sortingLayerName = EffectLayer;
        fr.sortingOrder = BarOrder + 1;
        var bar = go.AddComponent<BossHpBar>();
        bar.fill = fill.transform;
        return bar;
    }

    private static GameObject BuildBeam(bool vine, ArtLibrary art)
    {
        var root = GameObject.CreateTemplate(vine ? "BeamVine" : "BeamIce");
        var beam = root.AddComponent<BossBeam>();
        var body = GameObject.CreateChild("Body", root.transform);
        var br = body.AddComponent<SpriteRenderer>();
        br.sprite = art.Get(vine ? BossEffectArt.BeamVine : BossEffectArt.BeamIce);
        br.sortingLayerName = EffectLayer;
        br.sortingOrder = BeamOrder;
        var tip = GameObject.CreateChild("Tip", root.transform);
        var tr = tip.AddComponent<SpriteRenderer>();
        tr.sprite = art.Get(vine ? BossEffectArt.BeamVineTip : BossEffectArt.BeamIceTip);
        tr.sortingLayerName = EffectLayer;
        tr.sortingOrder = BeamOrder + 1;
        // The beam component gets both transforms and both renderers, so it can handle body and
        // tip separately.
        beam.body = body.transform;
        beam.tip = tip.transform;
        beam.renderers.Add(br);
        beam.renderers.Add(tr);
        return root;
    }
}

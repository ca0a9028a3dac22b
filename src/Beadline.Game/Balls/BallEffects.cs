/*
 * Builds the game's one-shot ball effects in code, from sprites looked up in an ArtLibrary, and
 * hands them to the game manager as templates to copy. FillMissing drives this: it calls one
 * builder for each template slot that is still empty and keeps whatever was set before. The burst
 * builders start from Root, which carries the deletion timer, and layer Emitter pieces, a
 * RingFlash and sometimes a glow or bolt under it. Flash and FallingPiece instead put one sprite
 * and its EffectMotion on the template itself. PowerUpBadge stands apart: FillMissing does not
 * call it, and its parts are drawn on the battle layer and wired into a BuffAnimation. The class
 * keeps no state of its own.
 */
using System.Numerics;
using Beadline.Art;
using Beadline.Engine;
using Beadline.Engine.Rendering;
using SkiaSharp;

namespace Beadline.Balls;

/// <summary>
/// The ball effects as templates: particle bursts, rings and flashes on the "Effect" layer that
/// end by themselves. Colours follow the ball palette so that a burst reads as the ball it was.
/// </summary>
public static class BallEffects
{
    /// <summary>The stone worm's animated child.</summary>

    /// <summary>Fills the game manager's unset effect templates.</summary>
    public static void FillMissing(BallRun gm, ArtLibrary art)
    {
        // The list is filled in colour order, so an entry's index is its palette colour number.
        // Only an empty list is filled: one that already has some entries is left as it is,
        // because appending here would break that match between index and colour.
        if (gm.effectBallExplosions.Count == 0)
            for (int c = 0; c < Palette.BallColorCount; c++) gm.effectBallExplosions.Add(ColourBurst(art, c));
        // From here on each slot is assigned only while it is null, so templates set beforehand
        // win and a second call builds nothing new for a filled slot. Ball.HittedBy tests this
        // slot before copying it, so leaving it null would make ice crack without a burst.
        gm.effectIceExplosion ??= IceBurst(art);
        gm.effectCoverBallExplosion ??= Burst(art, "CoverExplosion", EffectArt.Shard, new Color(0.92f, 0.72f, 0.4f), new Color(0.62f, 0.38f, 0.14f), 12, ringColor: new Color(1f, 0.9f, 0.6f));
        gm.effectCageExplosion ??= Burst(art, "VineBurst", EffectArt.Leaf, new Color(0.55f, 0.9f, 0.3f), new Color(0.2f, 0.55f, 0.12f), 12, ringColor: new Color(0.7f, 1f, 0.5f));
        gm.animVine ??= FallingPiece(art, "AnimVine", SpecialBallArt.Vine);
        gm.effectRandomBallExplosion ??= RainbowBurst(art);
        gm.animRandom ??= Flash(art, "AnimRandom", EffectArt.Glow, Color.white, 0.5f, 1.6f, 0.35f);
        gm.effectDragonflyExplosion ??= Burst(art, "DragonflyExplosion", EffectArt.Twinkle, new Color(0.6f, 1f, 0.9f), new Color(0.3f, 0.7f, 1f), 14, ringColor: new Color(0.7f, 1f, 0.95f));
        gm.effectKeyCageExplosion ??= Burst(art, "KeyCageExplosion", EffectArt.Shard, new Color(1f, 0.9f, 0.45f), new Color(0.75f, 0.5f, 0.1f), 16, ringColor: new Color(1f, 0.85f, 0.3f));
        gm.effectLavaExplosion ??= LavaBurst(art);
        gm.effectBombExplosion ??= BombBlast(art);
        // This slot and animRandom share the Flash builder. Here the bomb picture barely grows (1
        // to 1.15) and the spin carries the effect, while animRandom has no spin and more than
        // triples in size (0.5 to 1.6).
        gm.effectBombRotating ??= Flash(art, "BombRotating", SpecialBallArt.Bomb, Color.white, 1f, 1.15f, 0.3f, spin: 720f);
        gm.effectThunderBallExplosion ??= ThunderStrike(art);
        gm.effectEnergyExplosion ??= Burst(art, "EnergyExplosion", EffectArt.Spark, new Color(1f, 0.95f, 0.4f), new Color(1f, 0.6f, 0.1f), 24, ringColor: new Color(1f, 0.9f, 0.5f));
        gm.effectFireworm ??= WormLooks.Fireworm(art);
        gm.effectFirewormFly ??= WormLooks.FirewormFly(art);
        gm.stoneWorm ??= WormLooks.StoneWorm(art);
    }

    /// <summary>The badge template: icon, ghost icon under the scaled transform, and the spark ring.</summary>
    public static GameObject PowerUpBadge(ArtLibrary art)
    {
        // Both sprites are left null because the template serves every power-up type:
        // Ball.AddPowerUp copies a badge and passes the icon and the ball's colour to
        // BuffAnimation.SetSprite.
        var root = GameObject.CreateTemplate(Ball.PowerUpName);
        var place = new Vector3(0.3f, 0.3f, -0.01f);
        var icon = Sprite(GameObject.CreateChild("Icon", root.transform), null, 2);
        icon.transform.localPosition = place;
        // The ghost hangs under its own transform at the icon's place, so scaling that transform
        // enlarges the ghost about the icon's centre and leaves the icon itself unscaled. Putting
        // the ghost directly under the root would lose that separation.
        var anim = GameObject.CreateChild("Anim", root.transform);
        anim.transform.localPosition = place;
        var ghost = Sprite(GameObject.CreateChild("Ghost", anim.transform), null, 3);

        var ring = GameObject.CreateChild("Circle", root.transform).AddComponent<ParticleEmitter>();
        ring.sortingLayerName = Ball.BattleLayer;
        // The draw orders stack the badge as ring 1, icon 2, ghost 3, so sparks pass behind the
        // icon and the ghost is drawn over it.
        ring.sortingOrder = 1;
        ring.sprite = BallTemplates.Find(art, EffectArt.Spark);
        ring.blendMode = BlendMode.Additive;
        ring.emissionRate = 18f;
        ring.shapeRadius = 0.5f;
        ring.startSpeed = new FloatRange(0.05f, 0.2f);
        ring.startSize = new FloatRange(0.08f, 0.16f);
        ring.startLifetime = new FloatRange(0.5f, 0.9f);
        ring.startColor = Color.white;
        ring.colorOverLifetime = true;
        // Start and end are both white and differ only in alpha, so sparks fade out without
        // changing hue.
        ring.colorOverLifetimeStart = Color.white;
        ring.colorOverLifetimeEnd = Color.white.WithAlpha(0f);
        // World space leaves sparks already emitted where they were born, so they trail behind a
        // rolling ball instead of moving rigidly with it.
        ring.simulationSpace = ParticleSpace.World;

        // BuffAnimation gets its parts through these fields, so a part added to or replaced in the
        // hierarchy above must be assigned here too.
        var badge = root.AddComponent<BuffAnimation>();
        badge.power0 = icon;
        badge.power1 = ghost;
        badge.circle = ring;
        badge.animTf = anim.transform;
        return root;
    }

    /// <summary>
    /// Adds a renderer to an existing object and returns it, so the caller can still set colour and
    /// material. A null sprite is accepted for pictures supplied later, as in the badge. The layer
    /// defaults to the battle layer, so effect builders must pass the effect layer explicitly.
    /// </summary>
    internal static SpriteRenderer Sprite(GameObject go, Sprite? sprite, int order, string layer = Ball.BattleLayer)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingLayerName = layer;
        r.sortingOrder = order;
        return r;
    }

    /// <summary>A self-ending effect root that deletes itself after <paramref name="life"/> seconds.</summary>
    internal static GameObject Root(string name, float life)
    {
        // The timer removes the root with all its children, so life must exceed the longest piece
        // lifetime and motion below it, or pieces vanish in mid-fade. The bomb's smoke lasts up to
        // 1.4 seconds under a root of 2.
        var root = GameObject.CreateTemplate(name);
        root.AddComponent<DestroyAfter>().delay = life;
        return root;
    }

    /// <summary>A one-burst emitter on the effect layer whose pieces shrink and fade over their life.</summary>
    internal static ParticleEmitter Emitter(GameObject parent, string name, Sprite? sprite, int count, Color a, Color b,
        FloatRange speed, FloatRange size, FloatRange life, Vector3 gravity, bool additive = false, int order = 0) =>
        FadingPieces.Add(parent.transform, name, BallTemplates.EffectLayer, order, sprite, a, b, speed, size, life, gravity, 360f, additive)
            .AsBurst(count);

    /// <summary>A shock ring that grows from <paramref name="from"/> to <paramref name="to"/> and fades.</summary>
    internal static void RingFlash(GameObject parent, ArtLibrary art, Color color, float from, float to, float duration, int order = 1)
    {
        var go = GameObject.CreateChild("Ring", parent.transform);
        var r = Sprite(go, BallTemplates.Find(art, EffectArt.Ring), order, BallTemplates.EffectLayer);
        r.color = color;
        // Additive blending adds the ring's light to what lies behind it, so it brightens the
        // balls it crosses instead of covering them.
        r.sharedMaterial = new Material("EffectAdd") { blendMode = BlendMode.Additive };
        var motion = go.AddComponent<EffectMotion>();
        motion.duration = duration;
        motion.scaleFrom = from;
        motion.scaleTo = to;
        motion.alphaFrom = 0.9f;
        motion.alphaTo = 0f;
        motion.fadeStart = 0.2f;
    }

    /// <summary>
    /// Gives the base colour of palette index c, mixed towards white when lighten is above zero.
    /// Tint(c) is the plain ball colour, while Tint(c, 0.7f) is mostly white. The mix is skipped at
    /// zero.
    /// </summary>
    private static Color Tint(int c, float lighten = 0f) => Palette.ToColor(lighten > 0f ? Palette.Mix(Palette.BallBase(c), SKColors.White, lighten) : Palette.BallBase(c));

    /// <summary>The burst of a removed Normal ball: glossy chips of its colour, white twinkles, a ring and a flash.</summary>
    public static GameObject ColourBurst(ArtLibrary art, int color)
    {
        // The colour index becomes part of the name, in invariant digits, so index 3 gives
        // "BallExplosion3" under any system language.
        var root = Root("BallExplosion" + color.ToString(System.Globalization.CultureInfo.InvariantCulture), 2f);
        // The chips range from the plain ball colour to a lighter tint and are pulled down by
        // gravity, while the twinkles below have none and spread evenly. Draw orders run chips 0,
        // ring 1, twinkles 2, flash 3.
        Emitter(root, "Chips", BallTemplates.Find(art, EffectArt.Shard), 14, Tint(color), Tint(color, 0.45f),
            new FloatRange(2.2f, 4.8f), new FloatRange(0.12f, 0.24f), new FloatRange(0.35f, 0.65f), new Vector3(0f, -7f, 0f));
        Emitter(root, "Twinkles", BallTemplates.Find(art, EffectArt.Twinkle), 7, Color.white, Tint(color, 0.7f),
            new FloatRange(0.8f, 2.2f), new FloatRange(0.16f, 0.3f), new FloatRange(0.25f, 0.5f), Vector3.Zero, additive: true, order: 2);
        RingFlash(root, art, Tint(color, 0.3f), 0.5f, 1.7f, 0.32f);
        var flash = GameObject.CreateChild("Flash", root.transform);
        var glow = Sprite(flash, BallTemplates.Find(art, EffectArt.Glow), 3, BallTemplates.EffectLayer);
        glow.color = Tint(color, 0.5f);
        glow.sharedMaterial = new Material("EffectAdd") { blendMode = BlendMode.Additive };
        var motion = flash.AddComponent<EffectMotion>();
        // The flash is the shortest part: it is over at 0.22 seconds, before the ring at 0.32 and
        // the chips at up to 0.65.
        motion.duration = 0.22f;
        motion.scaleFrom = 0.6f;
        motion.scaleTo = 1.2f;
        motion.alphaFrom = 0.9f;
        return root;
    }

    /// <summary>
    /// The shared recipe for the cover, vine, dragonfly, key cage and energy bursts. Callers choose
    /// the piece, its two colours and the count; speeds, sizes and timing are fixed here, so a
    /// change affects all of them. The ring colour also tints the twinkles.
    /// </summary>
    private static GameObject Burst(ArtLibrary art, string name, string piece, Color a, Color b, int count, Color ringColor)
    {
        var root = Root(name, 1.5f);
        Emitter(root, "Pieces", BallTemplates.Find(art, piece), count, a, b,
            new FloatRange(1.8f, 4f), new FloatRange(0.14f, 0.26f), new FloatRange(0.4f, 0.75f), new Vector3(0f, -6f, 0f));
        Emitter(root, "Twinkles", BallTemplates.Find(art, EffectArt.Twinkle), 5, Color.white, ringColor,
            new FloatRange(0.6f, 1.8f), new FloatRange(0.14f, 0.26f), new FloatRange(0.25f, 0.45f), Vector3.Zero, additive: true, order: 2);
        RingFlash(root, art, ringColor, 0.5f, 1.5f, 0.3f);
        return root;
    }

    /// <summary>
    /// Ice has its own builder because it differs from Burst in more than colour: ten slow frost
    /// sparks hang without gravity around the falling splinters, and the ring starts wider and ends
    /// smaller.
    /// </summary>
    private static GameObject IceBurst(ArtLibrary art)
    {
        var root = Root("IceExplosion", 1.5f);
        Emitter(root, "Splinters", BallTemplates.Find(art, EffectArt.IceSplinter), 12, new Color(0.85f, 0.97f, 1f), new Color(0.55f, 0.85f, 1f),
            new FloatRange(2f, 4.2f), new FloatRange(0.16f, 0.3f), new FloatRange(0.35f, 0.6f), new Vector3(0f, -7f, 0f));
        Emitter(root, "Frost", BallTemplates.Find(art, EffectArt.Spark), 10, Color.white, new Color(0.7f, 0.95f, 1f),
            new FloatRange(0.4f, 1.4f), new FloatRange(0.1f, 0.2f), new FloatRange(0.3f, 0.6f), Vector3.Zero, additive: true, order: 2);
        RingFlash(root, art, new Color(0.75f, 0.95f, 1f), 0.6f, 1.4f, 0.28f);
        return root;
    }

    private static GameObject RainbowBurst(ArtLibrary art)
    {
        var root = Root("RandomBallExplosion", 1.5f);
        // Takes every second palette colour, four twinkles each, which keeps the burst mixed but
        // small: six colours would give indices 0, 2 and 4, so 12 pieces. The index in the
        // emitter's name keeps siblings distinct.
        for (int c = 0; c < Palette.BallColorCount; c += 2)
        {
            Emitter(root, "Sparks" + c.ToString(System.Globalization.CultureInfo.InvariantCulture), BallTemplates.Find(art, EffectArt.Twinkle), 4, Tint(c), Tint(c, 0.5f),
                new FloatRange(1f, 2.8f), new FloatRange(0.14f, 0.28f), new FloatRange(0.35f, 0.6f), Vector3.Zero, additive: true, order: 2);
        }
        RingFlash(root, art, Color.white, 0.4f, 1.6f, 0.35f);
        return root;
    }

    private static GameObject LavaBurst(ArtLibrary art)
    {
        var root = Root("LavaExplosion", 2f);
        Emitter(root, "Embers", BallTemplates.Find(art, EffectArt.Ember), 18, new Color(1f, 0.85f, 0.3f), new Color(1f, 0.35f, 0.05f),
            new FloatRange(1.5f, 4f), new FloatRange(0.12f, 0.26f), new FloatRange(0.4f, 0.9f), new Vector3(0f, -5f, 0f), additive: true, order: 2);
        // The smoke is not additive, since adding light could not darken the scene. Its positive
        // gravity makes it drift upwards while the embers fall, and order 0 keeps it behind them.
        Emitter(root, "Smoke", BallTemplates.Find(art, EffectArt.Smoke), 5, new Color(0.35f, 0.3f, 0.3f, 0.8f), new Color(0.2f, 0.18f, 0.18f, 0.6f),
            new FloatRange(0.3f, 0.8f), new FloatRange(0.5f, 0.8f), new FloatRange(0.6f, 1.1f), new Vector3(0f, 0.8f, 0f));
        RingFlash(root, art, new Color(1f, 0.55f, 0.15f), 0.5f, 1.6f, 0.3f);
        return root;
    }

    private static GameObject BombBlast(ArtLibrary art)
    {
        // The blast is stacked from back to front as smoke 0, ring 1, debris 2, embers 3, fireball
        // 4. The parts also end in sequence: ring at 0.4 seconds, fireball at 0.45, embers by 0.8,
        // debris by 0.9 and smoke by 1.4.
        var root = Root("BombExplosion", 2f);
        var flash = GameObject.CreateChild("Fireball", root.transform);
        var glow = Sprite(flash, BallTemplates.Find(art, EffectArt.Glow), 4, BallTemplates.EffectLayer);
        glow.color = new Color(1f, 0.78f, 0.35f);
        glow.sharedMaterial = new Material("EffectAdd") { blendMode = BlendMode.Additive };
        var motion = flash.AddComponent<EffectMotion>();
        motion.duration = 0.45f;
        motion.scaleFrom = 1f;
        motion.scaleTo = 3.6f;
        motion.alphaFrom = 1f;
        motion.fadeStart = 0.25f;
        Emitter(root, "Embers", BallTemplates.Find(art, EffectArt.Ember), 26, new Color(1f, 0.9f, 0.4f), new Color(1f, 0.4f, 0.05f),
            new FloatRange(3f, 7f), new FloatRange(0.16f, 0.34f), new FloatRange(0.35f, 0.8f), new Vector3(0f, -4f, 0f), additive: true, order: 3);
        Emitter(root, "Debris", BallTemplates.Find(art, EffectArt.Rock), 12, new Color(0.5f, 0.45f, 0.4f), new Color(0.25f, 0.22f, 0.2f),
            new FloatRange(2.5f, 6f), new FloatRange(0.16f, 0.3f), new FloatRange(0.5f, 0.9f), new Vector3(0f, -9f, 0f), order: 2);
        Emitter(root, "Smoke", BallTemplates.Find(art, EffectArt.Smoke), 9, new Color(0.45f, 0.42f, 0.4f, 0.85f), new Color(0.25f, 0.24f, 0.24f, 0.7f),
            new FloatRange(0.6f, 1.6f), new FloatRange(0.8f, 1.4f), new FloatRange(0.8f, 1.4f), new Vector3(0f, 0.6f, 0f));
        RingFlash(root, art, new Color(1f, 0.85f, 0.55f), 0.6f, 4.2f, 0.4f);
        return root;
    }

    private static GameObject ThunderStrike(ArtLibrary art)
    {
        var root = Root("ThunderBallExplosion", 1.2f);
        var bolt = GameObject.CreateChild("Bolt", root.transform);
        var r = Sprite(bolt, BallTemplates.Find(art, EffectArt.Bolt), 4, BallTemplates.EffectLayer);
        r.color = new Color(0.85f, 0.92f, 1f);
        r.sharedMaterial = new Material("EffectAdd") { blendMode = BlendMode.Additive };
        bolt.transform.localScale = new Vector3(1.6f, 2.4f, 1f);
        var motion = bolt.AddComponent<EffectMotion>();
        motion.duration = 0.3f;
        motion.scaleFrom = 1.6f;
        motion.scaleTo = 2.2f;
        motion.alphaFrom = 1f;
        motion.fadeStart = 0.4f;
        // The sparks get no gravity, so they shoot straight outwards, and order 3 puts them just
        // behind the bolt at 4.
        Emitter(root, "Sparks", BallTemplates.Find(art, EffectArt.Spark), 16, new Color(0.9f, 0.95f, 1f), new Color(1f, 0.95f, 0.5f),
            new FloatRange(2.5f, 6f), new FloatRange(0.1f, 0.2f), new FloatRange(0.2f, 0.45f), Vector3.Zero, additive: true, order: 3);
        RingFlash(root, art, new Color(0.75f, 0.85f, 1f), 0.8f, 3.2f, 0.3f);
        return root;
    }

    /// <summary>
    /// Builds a single-sprite effect without Root, so no DestroyAfter timer is attached and its
    /// timing rests on the EffectMotion alone. The sprite keeps its ordinary material, and order 5
    /// draws it above every layer of the bursts, which stop at 4.
    /// </summary>
    private static GameObject Flash(ArtLibrary art, string name, string sprite, Color color, float from, float to, float duration, float spin = 0f)
    {
        var root = GameObject.CreateTemplate(name);
        var r = Sprite(root, BallTemplates.Find(art, sprite), 5, BallTemplates.EffectLayer);
        r.color = color;
        var motion = root.AddComponent<EffectMotion>();
        motion.duration = duration;
        motion.scaleFrom = from;
        motion.scaleTo = to;
        motion.alphaFrom = 1f;
        motion.fadeStart = 0.3f;
        motion.spin = spin;
        return root;
    }

    private static GameObject FallingPiece(ArtLibrary art, string name, string sprite)
    {
        var root = GameObject.CreateTemplate(name);
        Sprite(root, BallTemplates.Find(art, sprite), 6, BallTemplates.EffectLayer);
        var motion = root.AddComponent<EffectMotion>();
        motion.duration = 0.7f;
        motion.scaleFrom = 1f;
        motion.scaleTo = 1.25f;
        motion.alphaFrom = 1f;
        motion.fadeStart = 0.3f;
        // The piece hops up before it drops. Under constant acceleration it peaks after 1.2 / 9,
        // about 0.13 seconds, and by the end at 0.7 seconds it is about 1.4 units below its start
        // and 0.28 to the right.
        motion.velocity = new Vector3(0.4f, 1.2f, 0f);
        motion.gravity = new Vector3(0f, -9f, 0f);
        motion.spin = -120f;
        return root;
    }
}

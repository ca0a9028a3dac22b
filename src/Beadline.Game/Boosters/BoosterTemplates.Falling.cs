/*
 * Builds, in code, the object templates of the meteorite shower and the torpedo from sprites in
 * the art library. Meteorolite makes the shower's root and hands its component two further
 * templates, a meteor and an impact, which BoosterMeteorolite clones for each launch and landing.
 * FireBalls instead builds its balls as children of one root and lists them in the torpedo
 * component. Animation clips find their parts by child name, so a child and the clip that moves it
 * must be renamed together.
 */
using System.Globalization;
using System.Numerics;
using Beadline.Art;
using Beadline.Balls;
using Beadline.Engine;
using Beadline.Engine.Animation;
using Beadline.Engine.Rendering;
using static Beadline.Boosters.BoosterLooks;
using static Beadline.Engine.Animation.ProceduralAnimators;

namespace Beadline.Boosters;

// The templates of things that fly: the meteors with their impact, and the torpedo's fire balls.
public static partial class BoosterTemplates
{
    /// <summary>Angles of the torpedo's five fire balls from the aim, degrees.</summary>
    public static readonly float[] FireBallSpread = { -24f, -12f, 0f, 12f, 24f };

    /// <summary>The meteorite shower with its meteor and the blast where each lands.</summary>
    public static GameObject Meteorolite(ArtLibrary art)
    {
        var root = GameObject.CreateTemplate("BoosterMeteorolite");
        var logic = root.AddComponent<BoosterMeteorolite>();
        // With no meteor template, BoosterMeteorolite.Launch would land each meteor at once,
        // without the fall.
        logic.meteorTemplate = Meteor(art);
        logic.impactTemplate = MeteorImpact(art);
        return root;
    }

    /// <summary>
    /// The root carries no timer: BoosterMeteorolite sets its position and rotation at launch, and
    /// Land deletes it.
    /// </summary>
    private static GameObject Meteor(ArtLibrary art)
    {
        var root = GameObject.CreateTemplate("Meteor");
        var rock = Picture(root.transform, "Rock", Find(art, BoosterEffectArt.Meteor), EffectOrder + 6, Color.white);
        rock.transform.localScale = new Vector3(1.3f, 1.3f, 1f);
        Stream(root.transform, "Embers", Find(art, EffectArt.Ember), 60f, new Color(1f, 0.9f, 0.4f), new Color(1f, 0.4f, 0.05f),
            new FloatRange(0.2f, 0.8f), new FloatRange(0.15f, 0.3f), new FloatRange(0.2f, 0.4f), additive: true, order: EffectOrder + 5);
        var player = root.AddComponent<AnimationPlayer>();
        player.AddClip(new AnimationClipDef("burn", 0.3f, true, Pulse("Rock", 0.05f, 2f), Flash("Rock", new Color(1f, 0.85f, 0.6f), 2f)));
        player.SetAnimation(0, "burn", true);
        return root;
    }

    private static GameObject MeteorImpact(ArtLibrary art)
    {
        var root = GameObject.CreateTemplate("MeteorImpact");
        // Impacts are cloned without a parent, so deleting the booster does not take them along.
        // Two seconds outlasts the longest-lived pieces, the smoke at up to 1.4 s.
        root.AddComponent<DestroyAfter>().delay = 2f;
        Swell(root.transform, "Fireball", Find(art, EffectArt.Glow), new Color(1f, 0.72f, 0.3f), 1f, 5.2f, 0.5f, EffectOrder + 1);
        // The end scale 5.6 is twice the default bombRange of 2.8 but is set separately, so
        // changing the range does not resize the ring.
        Swell(root.transform, "Ring", Find(art, EffectArt.Ring), new Color(1f, 0.82f, 0.5f), 0.8f, 5.6f, 0.45f, EffectOrder);
        Burst(root.transform, "Embers", Find(art, EffectArt.Ember), 28, new Color(1f, 0.9f, 0.4f), new Color(1f, 0.35f, 0.05f),
            new FloatRange(3f, 8f), new FloatRange(0.16f, 0.34f), new FloatRange(0.35f, 0.8f), new Vector3(0f, -4f, 0f), additive: true, order: EffectOrder + 3);
        Burst(root.transform, "Debris", Find(art, EffectArt.Rock), 14, new Color(0.5f, 0.36f, 0.28f), new Color(0.25f, 0.18f, 0.14f),
            new FloatRange(2.5f, 6.5f), new FloatRange(0.18f, 0.34f), new FloatRange(0.5f, 0.9f), new Vector3(0f, -9f, 0f), additive: false, order: EffectOrder + 2);
        Burst(root.transform, "Smoke", Find(art, EffectArt.Smoke), 10, new Color(0.45f, 0.4f, 0.38f, 0.85f), new Color(0.25f, 0.23f, 0.22f, 0.7f),
            new FloatRange(0.6f, 1.8f), new FloatRange(0.9f, 1.6f), new FloatRange(0.8f, 1.4f), new Vector3(0f, 0.6f, 0f), additive: false, order: EffectOrder - 1);
        return root;
    }

    /// <summary>
    /// The torpedo: five fire balls fanned out round the aim, each leaving a trail of embers; it
    /// is aimed at the shooter and flies when the player releases.
    /// </summary>
    public static GameObject FireBalls(ArtLibrary art)
    {
        var root = GameObject.CreateTemplate("FireBalls");
        var logic = root.AddComponent<BoosterTorpedo>();
        for (int i = 0; i < FireBallSpread.Length; i++)
        {
            float a = FireBallSpread[i];
            var ball = GameObject.CreateChild("FireBall" + i.ToString(CultureInfo.InvariantCulture), root.transform);
            float rad = a * MathF.PI / 180f;
            // Places the ball on an arc of radius 0.5 centred 0.3 below the root. An angle of 0
            // gives (0, 0.2) and 24 gives about (-0.2, 0.16), so positive angles lie to the left,
            // in line with the counter-clockwise turn set next.
            ball.transform.localPosition = new Vector3(-MathF.Sin(rad) * 0.5f, MathF.Cos(rad) * 0.5f - 0.3f, -0.1f);
            ball.transform.localRotation = Mathf.FromEuler(0f, 0f, a);
            var flame = Picture(ball.transform, "Flame", Find(art, BoosterEffectArt.FireBall), EffectOrder + 6, Color.white);
            flame.transform.localScale = new Vector3(0.55f, 0.55f, 1f);
            Stream(ball.transform, "Embers", Find(art, EffectArt.Ember), 40f, new Color(1f, 0.9f, 0.4f), new Color(1f, 0.4f, 0.05f),
                new FloatRange(0.1f, 0.5f), new FloatRange(0.1f, 0.2f), new FloatRange(0.15f, 0.3f), additive: true, order: EffectOrder + 5);
            var player = ball.AddComponent<AnimationPlayer>();
            // The loop lengths run from 0.25 s to 0.37 s, so the flames drift out of step with
            // each other.
            player.AddClip(new AnimationClipDef("burn", 0.25f + 0.03f * i, true, Squash("Flame", 0.08f, 2f), Flash("Flame", new Color(1f, 0.95f, 0.7f), 1f)));
            player.SetAnimation(0, "burn", true);
            // Entry i belongs to FireBallSpread[i], starting with the rightmost ball at -24
            // degrees.
            logic.balls.Add(ball.transform);
        }
        return root;
    }
}

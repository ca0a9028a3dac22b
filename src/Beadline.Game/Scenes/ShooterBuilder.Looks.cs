/*
 * Assembles three sprite templates in the same way: a template root, child sprites added through
 * Layer, and an AnimationPlayer on the root whose one looping clip is already set. The clips find
 * the children by name, so a name given to Layer and the name in the clip must change together.
 * Nothing is cached here: a call builds a new template and hands it to the caller.
 */
using System.Numerics;
using Beadline.Art;
using Beadline.Balls;
using Beadline.Engine;
using Beadline.Engine.Animation;
using Beadline.Engine.Rendering;
using static Beadline.Engine.Animation.ProceduralAnimators;

namespace Beadline.Scenes;

// Templates of the looks the shooter puts on its current ball: the lightning ball, the colour
// ball's halo and the laser's fire arrow. Each is copied as a child of the ball and goes with it.
public static partial class ShooterBuilder
{
    /// <summary>
    /// Base sorting order on the ball layer. The lightning bolts take one more, 21, so that they
    /// draw over their core at 20.
    /// </summary>
    public const int LookOrder = 20;

    public static GameObject LightningBallLook(ArtLibrary art)
    {
        var root = GameObject.CreateTemplate("LightningBall");
        var core = Layer(root, "Core", art.Get(ShooterArt.LightningCore), LookOrder, BlendMode.Additive);
        core.transform.localScale = new Vector3(0.85f, 0.85f, 1f);
        Layer(root, "Bolts", art.Get(ShooterArt.LightningBolts), LookOrder + 1, BlendMode.Additive);
        var player = root.AddComponent<AnimationPlayer>();
        player.AddClip(new AnimationClipDef("crackle", 0.6f, true,
            SpinZ("Bolts", -360f), Pulse("Core", 0.12f, 3f), Pulse("Bolts", 0.1f, 2f), Flash("Bolts", new Color(0.6f, 0.85f, 1f, 0.4f), 3f)));
        player.SetAnimation(0, "crackle", true);
        return root;
    }

    public static GameObject ColorBallLook(ArtLibrary art)
    {
        var root = GameObject.CreateTemplate("ColorBall");
        Layer(root, "Halo", art.Get(ShooterArt.ColorHalo), LookOrder, BlendMode.Additive);
        var player = root.AddComponent<AnimationPlayer>();
        player.AddClip(new AnimationClipDef("shine", 1.6f, true, SpinZ("Halo", 360f), Pulse("Halo", 0.07f, 2f)));
        player.SetAnimation(0, "shine", true);
        return root;
    }

    public static GameObject LaserBallLook(ArtLibrary art)
    {
        var root = GameObject.CreateTemplate("LaserBall");
        var arrow = Layer(root, "Arrow", art.Get(ShooterArt.FireArrow), LookOrder, BlendMode.Alpha);
        // The arrow hangs 0.15 below the root's origin, so the look sits off the ball's centre
        // rather than on it.
        arrow.transform.localPosition = new Vector3(0f, -0.15f, 0f);
        var player = root.AddComponent<AnimationPlayer>();
        player.AddClip(new AnimationClipDef("burn", 0.4f, true, Squash("Arrow", 0.06f, 2f), Bob("Arrow", 0.03f, 2f)));
        player.SetAnimation(0, "burn", true);
        return root;
    }

    private static GameObject Layer(GameObject root, string name, Sprite sprite, int order, BlendMode blend)
    {
        var go = GameObject.CreateChild(name, root.transform);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingLayerName = Ball.BattleLayer;
        r.sortingOrder = order;
        // Only a blend other than Alpha gets a material of its own, new for that layer. The fire
        // arrow passes Alpha and so keeps the renderer's default material.
        if (blend != BlendMode.Alpha) r.material = new Material(name) { blendMode = blend };
        return go;
    }
}

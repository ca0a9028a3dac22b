using System.Globalization;
using System.Numerics;
using Beadline.Art;
using Beadline.Engine;
using Beadline.Engine.Animation;
using Beadline.Engine.Rendering;
using Beadline.Engine.UI;
using static Beadline.Engine.Animation.ProceduralAnimators;

namespace Beadline.Bosses;

/// <summary>
/// Builds a scarab of the streak for the interface: the beetle over a turning fan of golden rays,
/// both larger and brighter with each step, bobbing and glowing gently by themselves.
/// </summary>
internal static class ScarabLook
{
    public const string ScarabName = "Scarab", RaysName = "Rays", IdleClip = "idle";

    /// <summary>Width and height of the scarab of each step, in canvas units.</summary>
    public static float SizeOf(int step) => 260f + 40f * (step - 1);

    public static GameObject Build(int step)
    {
        var art = ArtLibrary.Shared;
        float size = SizeOf(step);
        var root = GameObject.CreateTemplate("Scarab" + step.ToString(CultureInfo.InvariantCulture), ui: true);
        root.rectTransform!.sizeDelta = new Vector2(size, size);

        var rays = Picture(RaysName, root.transform, art.Get(HudFrameArt.Rays), size * 1.3f);
        rays.color = new Color(1f, 0.88f, 0.4f, 0.3f + 0.15f * step);
        Picture(ScarabName, root.transform, art.Get(ScarabArt.Name(step)), size);

        var player = root.AddComponent<AnimationPlayer>();
        player.AddClip(new AnimationClipDef(IdleClip, 3f, true,
            SpinZ(RaysName, 20f + 10f * step), Pulse(RaysName, 0.06f, 2f), Bob(ScarabName, 6f), Sway(ScarabName, 3f, 2f)));
        player.SetAnimation(0, IdleClip, true);
        return root;
    }

    private static Image Picture(string name, Transform parent, Sprite sprite, float size)
    {
        var go = GameObject.CreateUI(name, parent);
        go.rectTransform!.sizeDelta = new Vector2(size, size);
        var image = go.AddComponent<Image>();
        image.sprite = sprite;
        image.preserveAspect = true;
        image.raycastTarget = false;
        return image;
    }
}

using System.Numerics;
using Beadline.Art;
using Beadline.Engine;
using Beadline.Engine.Rendering;
using Beadline.Engine.UI;

namespace Beadline.UI.Hud;

/// <summary>
/// The spheres behind a goal picture that is only a ball's overlay: the stone's rock face and the
/// cage's bars are drawn to lie over their rolling sphere, and on their own they show the plaque
/// through them. Each holder of a target picture gets one hidden sphere per such overlay, drawn
/// under the picture; <see cref="Show"/> lights the one that belongs to the picture shown.
/// </summary>
public static class TargetIconBacks
{
    /// <summary>Overlay picture → the sphere it lies on, and the name of its back in the holder.</summary>
    private static readonly (string Overlay, string Sphere, string Name)[] Backs =
    {
        (SpecialBallArt.Stone, SpecialSphereArt.StoneAtlas, "BackStone"),
        (SpecialBallArt.Cage, SpecialSphereArt.CageAtlas, "BackCage"),
    };

    /// <summary>Adds the hidden spheres to <paramref name="holder"/>; call before adding the picture so they draw under it.</summary>
    public static void Build(Transform holder, float size)
    {
        foreach (var (_, sphere, name) in Backs)
        {
            var frame = RollFrames.FrameName(sphere, 0);
            if (!ArtLibrary.Shared.Contains(frame)) continue;
            UiKit.Picture(name, holder, frame, size: new Vector2(size, size)).gameObject.SetActive(false);
        }
    }

    /// <summary>Shows the sphere under <paramref name="picture"/> when it is an overlay that needs one, and hides the others.</summary>
    public static void Show(Transform? holder, Sprite? picture)
    {
        if (holder is null) return;
        foreach (var (overlay, _, name) in Backs)
            holder.Find(name)?.gameObject.SetActive(picture is not null && picture.Name == overlay);
    }
}

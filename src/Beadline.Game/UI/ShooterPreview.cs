using System.Globalization;
using System.Numerics;
using Beadline.Art;
using Beadline.Engine;

namespace Beadline.UI;

/// <summary>A still picture of a shooter skin for the interface: its parts as images laid out as the level lays them.</summary>
public static class ShooterPreview
{
    /// <summary>Builds skin <paramref name="skin"/> under <paramref name="parent"/>, <paramref name="unit"/> canvas units to a skin unit.</summary>
    public static RectTransform Build(Transform parent, int skin, float unit, Vector2 position)
    {
        var root = UiKit.Node("Shooter" + skin.ToString(CultureInfo.InvariantCulture), parent, new Vector2(unit * 3f, unit * 3f), position);
        var art = ArtLibrary.Shared;
        int n = 0;
        foreach (var part in ShooterArt.Parts(skin).OrderBy(p => p.Order))
        {
            var sprite = art.Get(part.SpriteName);
            var size = sprite.WorldSize;
            var centre = part.Position + (new Vector2(0.5f, 0.5f) - sprite.Pivot) * size;
            var image = UiKit.Picture("Part" + (n++).ToString(CultureInfo.InvariantCulture), root, part.SpriteName, centre * unit, size * unit);
            image.preserveAspect = false;
        }
        return root;
    }
}

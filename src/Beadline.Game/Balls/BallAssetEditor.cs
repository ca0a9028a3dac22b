using Beadline.Core;
using Beadline.Engine.Rendering;

namespace Beadline.Balls;

/// <summary>The catalogue of sphere textures the game manager refers to as <c>ballAsests</c>.</summary>
public sealed class BallAssetEditor
{
    public List<BallAsset> list = new();

    /// <summary>
    /// The sphere texture of a kind: for Normal and Cover balls the Normal entry of the colour (a
    /// covered ball shows its colour under the cover); for any other kind its own entry, whatever
    /// its colour. Null when the catalogue has none.
    /// </summary>
    public Texture? GetTexture(BallType ballType, BallColor ballColor)
    {
        bool byColor = ballType is BallType.Normal or BallType.Cover;
        foreach (var asset in list)
        {
            if (byColor ? asset.type == BallType.Normal && asset.color == ballColor : asset.type == ballType) return asset.sprite;
        }
        return null;
    }
}

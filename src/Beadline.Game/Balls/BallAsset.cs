using Beadline.Core;
using Beadline.Engine.Rendering;

namespace Beadline.Balls;

/// <summary>One entry of the sphere-texture catalogue: the rolling atlas of a kind (and colour, for Normal balls).</summary>
public sealed class BallAsset
{
    public BallType type;

    /// <summary>The texture put into the roll material's "_MainTex".</summary>
    public Texture? sprite;

    public BallColor color;

    public BallAsset()
    {
    }

    public BallAsset(BallType type, BallColor color, Texture sprite)
    {
        this.type = type;
        this.color = color;
        this.sprite = sprite;
    }
}

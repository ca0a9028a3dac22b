using Beadline.Engine.Rendering;

namespace Beadline.Art;

/// <summary>The pictures of one ball colour: an atlas of rolling frames and its symbol.</summary>
public sealed class MarbleSet
{
    public MarbleSet(int color, Texture atlas, Sprite[] frames)
    {
        Color = color;
        Atlas = atlas;
        Frames = frames;
    }

    /// <summary>The <c>BallColor</c> value.</summary>
    public int Color { get; }

    /// <summary>One texture holding every frame.</summary>
    public Texture Atlas { get; }

    /// <summary>Rolling frames in order; frame <c>i</c> is the ball turned by i / count of a band period.</summary>
    public Sprite[] Frames { get; }

    /// <summary>The frame for a texture offset (any real number; one unit is one full cycle).</summary>
    public Sprite FrameAt(float offset) => Frames[MarbleArt.FrameIndex(offset)];
}

using Beadline.Engine.Rendering;

namespace Beadline.Engine.Tests.Animation;

/// <summary>A stand-in sprite renderer: only holds the picture an animation swaps in.</summary>
public sealed class PictureHolder : Component
{
    public Sprite? sprite { get; set; }
}

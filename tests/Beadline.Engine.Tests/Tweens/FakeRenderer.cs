using Beadline.Engine.Rendering;

namespace Beadline.Engine.Tests.Tweens;

/// <summary>A stand-in renderer: a component with an opacity and a colour.</summary>
public sealed class FakeRenderer : Component, IAlphaTarget, IColorTarget
{
    public Color color { get; set; } = Color.white;

    public float alpha
    {
        get => color.a;
        set => color = color.WithAlpha(value);
    }
}

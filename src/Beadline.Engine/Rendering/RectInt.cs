namespace Beadline.Engine.Rendering;

/// <summary>An integer pixel rectangle.</summary>
public readonly record struct RectInt(int x, int y, int width, int height);

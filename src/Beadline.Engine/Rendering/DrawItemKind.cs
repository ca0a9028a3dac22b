namespace Beadline.Engine.Rendering;

public enum DrawItemKind
{
    /// <summary>A textured quad (sprites, UI images, particles).</summary>
    Sprite = 0,

    /// <summary>Textured triangles (roads, trails, UI sliced/filled images).</summary>
    Mesh = 1,

    /// <summary>A run of text laid out by the host's font system.</summary>
    Text = 2,
}

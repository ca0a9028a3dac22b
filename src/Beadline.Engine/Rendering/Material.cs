using System.Numerics;

namespace Beadline.Engine.Rendering;

/// <summary>
/// How a renderer is drawn: a main texture with its scale and offset, a tint colour, a blend mode
/// and named properties. "_MainTex" and "_Color" are the main texture and colour; every other
/// name is a free property (the ball material's "_Alpha" opacity and "_Shadow" overlay, for
/// instance). Renderers read "_Alpha" as an extra opacity factor and "_Shadow" as a texture drawn
/// over the main one.
/// </summary>
public sealed class Material
{
    public const string MainTexProperty = "_MainTex";
    public const string ColorProperty = "_Color";
    public const string AlphaProperty = "_Alpha";
    public const string ShadowProperty = "_Shadow";

    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture?> textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> textureTransforms = new(StringComparer.Ordinal);

    public Material(string name = "Material") => this.name = name;

    /// <summary>A copy of <paramref name="other"/> with every property; later changes do not affect each other.</summary>
    public Material(Material other)
    {
        ArgumentNullException.ThrowIfNull(other);
        name = other.name;
        mainTexture = other.mainTexture;
        mainTextureScale = other.mainTextureScale;
        mainTextureOffset = other.mainTextureOffset;
        color = other.color;
        blendMode = other.blendMode;
        foreach (var p in other.floats) floats[p.Key] = p.Value;
        foreach (var p in other.textures) textures[p.Key] = p.Value;
        foreach (var p in other.colors) colors[p.Key] = p.Value;
        foreach (var p in other.textureTransforms) textureTransforms[p.Key] = p.Value;
    }

    public string name { get; set; }

    public Texture? mainTexture { get; set; }

    /// <summary>Multiplies the mesh uvs of the main texture (road repeat along its length).</summary>
    public Vector2 mainTextureScale { get; set; } = Vector2.One;

    /// <summary>Added to the scaled uvs of the main texture (a ball's rolling frame).</summary>
    public Vector2 mainTextureOffset { get; set; }

    public Color color { get; set; } = Color.white;

    public BlendMode blendMode { get; set; } = BlendMode.Alpha;

    /// <summary>True for the built-in "_MainTex" and "_Color" and for any property that has been set.</summary>
    public bool HasProperty(string propertyName) =>
        propertyName == MainTexProperty || propertyName == ColorProperty
        || floats.ContainsKey(propertyName) || textures.ContainsKey(propertyName) || colors.ContainsKey(propertyName);

    public void SetFloat(string propertyName, float value) => floats[propertyName] = value;

    /// <summary>The float property, or 0 when it was never set.</summary>
    public float GetFloat(string propertyName) => floats.TryGetValue(propertyName, out var v) ? v : 0f;

    public bool TryGetFloat(string propertyName, out float value) => floats.TryGetValue(propertyName, out value);

    public void SetInt(string propertyName, int value) => SetFloat(propertyName, value);

    public int GetInt(string propertyName) => (int)GetFloat(propertyName);

    public void SetTexture(string propertyName, Texture? value)
    {
        if (propertyName == MainTexProperty) mainTexture = value;
        else textures[propertyName] = value;
    }

    public Texture? GetTexture(string propertyName)
    {
        if (propertyName == MainTexProperty) return mainTexture;
        return textures.TryGetValue(propertyName, out var t) ? t : null;
    }

    public void SetColor(string propertyName, Color value)
    {
        if (propertyName == ColorProperty) color = value;
        else colors[propertyName] = value;
    }

    public Color GetColor(string propertyName)
    {
        if (propertyName == ColorProperty) return color;
        return colors.TryGetValue(propertyName, out var c) ? c : Color.clear;
    }

    public void SetTextureOffset(string propertyName, Vector2 offset)
    {
        if (propertyName == MainTexProperty) mainTextureOffset = offset;
        else textureTransforms[propertyName] = new Vector4(GetTextureScale(propertyName), offset.X, offset.Y);
    }

    public Vector2 GetTextureOffset(string propertyName)
    {
        if (propertyName == MainTexProperty) return mainTextureOffset;
        return textureTransforms.TryGetValue(propertyName, out var v) ? new Vector2(v.Z, v.W) : Vector2.Zero;
    }

    public void SetTextureScale(string propertyName, Vector2 scale)
    {
        if (propertyName == MainTexProperty) mainTextureScale = scale;
        else textureTransforms[propertyName] = new Vector4(scale, GetTextureOffset(propertyName).X, GetTextureOffset(propertyName).Y);
    }

    public Vector2 GetTextureScale(string propertyName)
    {
        if (propertyName == MainTexProperty) return mainTextureScale;
        return textureTransforms.TryGetValue(propertyName, out var v) ? new Vector2(v.X, v.Y) : Vector2.One;
    }

    /// <summary>The opacity factor from "_Alpha" (1 when the material has none).</summary>
    internal float AlphaFactor => floats.TryGetValue(AlphaProperty, out var a) ? a : 1f;

    /// <summary>The colour a renderer multiplies its own tint by: the material colour with "_Alpha" applied.</summary>
    internal Color Tint
    {
        get
        {
            var c = color;
            c.a *= AlphaFactor;
            return c;
        }
    }

    public override string ToString() => name;
}

using System.Text;

namespace Beadline.Engine.Content;

/// <summary>A text resource (a configuration table, a tutorial script …) loaded by its resource path.</summary>
public sealed class TextAsset
{
    public TextAsset(string name, string text)
    {
        this.name = name;
        this.text = text;
    }

    public string name { get; }

    public string text { get; }

    /// <summary>The text as UTF-8 bytes.</summary>
    public byte[] bytes => Encoding.UTF8.GetBytes(text);

    public override string ToString() => name;
}

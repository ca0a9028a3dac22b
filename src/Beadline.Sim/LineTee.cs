using System.Text;

namespace Beadline.Sim;

/// <summary>
/// A writer that passes everything on to another and keeps a copy, so a command can both stream
/// its lines and read them back afterwards (validate's table).
/// </summary>
public sealed class LineTee : TextWriter
{
    private readonly TextWriter inner;
    private readonly StringBuilder copy = new();

    public LineTee(TextWriter inner) => this.inner = inner;

    public override Encoding Encoding => inner.Encoding;

    public override void Write(char value)
    {
        inner.Write(value);
        copy.Append(value);
    }

    public override void Write(string? value)
    {
        inner.Write(value);
        copy.Append(value);
    }

    public override void Flush() => inner.Flush();

    /// <summary>The lines written so far, without line ends.</summary>
    public IEnumerable<string> Lines => copy.ToString().Split('\n').Select(l => l.TrimEnd('\r')).Where(l => l.Length > 0);
}

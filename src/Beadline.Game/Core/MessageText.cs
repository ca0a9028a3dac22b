namespace Beadline.Core;

/// <summary>
/// Keeps messages about outside data short: a value echoed from a file, or a whole message line,
/// is cut to a bounded length, so a damaged file cannot flood the log or a tool's output.
/// </summary>
public static class MessageText
{
    /// <summary>Longest piece of a file's content (or of a file name) quoted in a message.</summary>
    public const int MaxQuoted = 60;

    /// <summary>Longest message line about a file.</summary>
    public const int MaxLine = 400;

    /// <summary><paramref name="text"/> cut to <paramref name="max"/> characters, an ellipsis and the full length marking a cut.</summary>
    public static string Clip(string? text, int max = MaxQuoted)
    {
        if (text is null) return "null";
        if (text.Length <= max) return text;
        return string.Concat(text.AsSpan(0, max), $"… ({text.Length} characters)");
    }

    /// <summary>A whole message line cut to <see cref="MaxLine"/> characters.</summary>
    public static string Line(string text) => Clip(text, MaxLine);
}

using System.Globalization;

namespace Beadline.Sim;

/// <summary>Values the simulator's commands share on their command lines.</summary>
internal static class OptionValues
{
    /// <summary>"A-B" or a single level "A", with 1 ≤ A ≤ B.</summary>
    public static bool TryLevelRange(string? text, out int first, out int last)
    {
        first = last = 0;
        if (text is null) return false;
        int dash = text.IndexOf('-', StringComparison.Ordinal);
        string a = dash < 0 ? text : text[..dash];
        string b = dash < 0 ? text : text[(dash + 1)..];
        return int.TryParse(a, NumberStyles.None, CultureInfo.InvariantCulture, out first) && first > 0
            && int.TryParse(b, NumberStyles.None, CultureInfo.InvariantCulture, out last) && last >= first;
    }

    /// <summary>A game-time limit in seconds: positive and below a million.</summary>
    public static bool TrySeconds(string? text, out double seconds) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) && seconds > 0 && seconds < 1e6;
}

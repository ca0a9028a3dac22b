/*
 * Turns raw query values into a typed record, or null and a reason. Number and Word each fetch
 * their text through Single, which insists on exactly one non-empty value, and then test its form.
 * The error stays empty on success.
 */
using System.Globalization;
using Microsoft.AspNetCore.Http;

namespace Beadline.ContentServer;

/// <summary>The checked query of one <c>/config</c> question.</summary>
public sealed record ConfigQuery(int GameVersion, string Platform, string Channel, int DataVersion, string DataName)
{
    /// <summary>The query, or null with a short reason when a value is missing, repeated or malformed.</summary>
    public static ConfigQuery? Parse(IQueryCollection query, out string error)
    {
        error = string.Empty;
        // The || chain stops at the first failure, so the error names the first bad key in this
        // order.
        if (!Number(query, "gameVersion", out int gameVersion, ref error)
            || !Word(query, "platform", out string platform, ref error)
            || !Word(query, "channel", out string channel, ref error)
            || !Number(query, "dataVersion", out int dataVersion, ref error)
            || !Word(query, "dataName", out string dataName, ref error))
            return null;
        // Only known pack names pass, compared with exact case.
        if (!PackFolder.PackNames.Contains(dataName))
        {
            error = "unknown dataName";
            return null;
        }
        return new ConfigQuery(gameVersion, platform, channel, dataVersion, dataName);
    }

    private static bool Single(IQueryCollection query, string key, out string value, ref string error)
    {
        value = string.Empty;
        // A key given with no text, as in "platform=", counts as missing.
        if (!query.TryGetValue(key, out var values) || values.Count == 0 || string.IsNullOrEmpty(values[0]))
        {
            error = "missing " + key;
            return false;
        }
        if (values.Count > 1)
        {
            error = "repeated " + key;
            return false;
        }
        value = values[0]!;
        return true;
    }

    private static bool Number(IQueryCollection query, string key, out int value, ref string error)
    {
        value = 0;
        if (!Single(query, key, out string text, ref error)) return false;
        // Nine digits reach at most 999999999, which fits an int; "1234567890" is malformed. Signs
        // and spaces are refused as well.
        if (text.Length <= 9 && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value)) return true;
        error = "malformed " + key;
        return false;
    }

    private static bool Word(IQueryCollection query, string key, out string value, ref string error)
    {
        if (!Single(query, key, out value, ref error)) return false;
        // Only ASCII lower-case letters, digits, underscore and hyphen pass, so "Desktop" is
        // malformed.
        if (value.Length <= 32 && value.All(c => c is (>= 'a' and <= 'z') or (>= '0' and <= '9') or '_' or '-')) return true;
        error = "malformed " + key;
        return false;
    }
}

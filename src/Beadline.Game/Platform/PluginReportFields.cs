using System.Globalization;

namespace Beadline.Platform;

/// <summary>
/// How the simulated plug-in writes the bridge's positional reports ("UMStartLevel", "LevelUp",
/// "UMPay" …) into its analytics record: a field name for each argument, by the method and its
/// number of arguments, and each value as invariant text.
/// </summary>
public static class PluginReportFields
{
    private static readonly Dictionary<(string Method, int Count), string[]> names = new()
    {
        [("UMStartLevel", 1)] = new[] { "level" },
        [("UMFinishLevel", 1)] = new[] { "level" },
        [("UMFailLevel", 1)] = new[] { "level" },
        [("LevelUp", 2)] = new[] { "level", "character" },
        [("FirebaseLogEvent", 2)] = new[] { "event", "label" },
        [("EarnVirtualCurrency", 2)] = new[] { "currency", "value" },
        [("SpendVirtualCurrency", 3)] = new[] { "item", "currency", "value" },
        [("UMPay", 3)] = new[] { "money", "coin", "source" },
        [("UMPay", 5)] = new[] { "money", "item", "number", "price", "source" },
        [("UMUse", 3)] = new[] { "item", "number", "price" },
        [("UMBuyItem", 3)] = new[] { "item", "number", "price" },
        [("UMBonus", 4)] = new[] { "item", "number", "price", "trigger" },
        [("UMBonus", 2)] = new[] { "coin", "trigger" },
    };

    /// <summary>The report's fields in argument order, or null when <paramref name="methodName"/> with these arguments is no report.</summary>
    public static List<KeyValuePair<string, string>>? Fields(string methodName, object?[] args)
    {
        if (!names.TryGetValue((methodName, args.Length), out var keys)) return null;
        var fields = new List<KeyValuePair<string, string>>(keys.Length);
        for (int i = 0; i < keys.Length; i++) fields.Add(KeyValuePair.Create(keys[i], Text(args[i])));
        return fields;
    }

    private static string Text(object? value) => value switch
    {
        null => string.Empty,
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? string.Empty,
    };
}

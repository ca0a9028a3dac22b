using System.Text.Json;
using System.Text.Json.Serialization;

namespace Beadline.Core;

/// <summary>
/// The JSON reader and writer of level records, path files and configuration tables: public
/// fields matched by exact, case-sensitive name, no naming policy, constructor defaults kept for
/// missing keys, unknown keys ignored. Writing keeps the fields' declaration order.
/// </summary>
public static class LevelJson
{
    /// <summary>Options shared by every reader and writer of game data.</summary>
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNamingPolicy = null,
        PropertyNameCaseInsensitive = false,
        RespectNullableAnnotations = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    /// <summary>
    /// Parses <paramref name="text"/> as a <typeparamref name="T"/>. False with a message naming
    /// the JSON location on unreadable text; true with a null value for the text "null".
    /// </summary>
    public static bool TryParse<T>(string text, out T? value, out string error) where T : class
    {
        try
        {
            value = JsonSerializer.Deserialize<T>(text, Options);
            error = string.Empty;
            return true;
        }
        catch (JsonException e)
        {
            value = null;
            error = Describe(e);
            return false;
        }
        catch (NotSupportedException e)
        {
            value = null;
            error = e.Message;
            return false;
        }
    }

    /// <summary>Compact JSON of <paramref name="value"/>, fields in declaration order.</summary>
    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    private static string Describe(JsonException e)
    {
        string path = string.IsNullOrEmpty(e.Path) ? string.Empty : e.Path.TrimStart('$').TrimStart('.');
        string where = path.Length == 0 ? string.Empty : " at field " + path;
        string line = e.LineNumber is long l ? $" (line {l + 1})" : string.Empty;
        return $"unreadable JSON{where}{line}: {FirstSentence(e.Message)}";
    }

    private static string FirstSentence(string message)
    {
        int cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message;
    }
}

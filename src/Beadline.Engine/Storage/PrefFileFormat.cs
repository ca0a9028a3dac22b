using System.Text.Encodings.Web;
using System.Text.Json;

namespace Beadline.Engine.Storage;

/// <summary>
/// The text of a prefs file: <c>{"ints":{…},"floats":{…},"strings":{…}}</c>, keys sorted so the
/// file diffs well. Floats are written in their shortest round-trip form; the non-finite ones,
/// which JSON numbers cannot hold, as the strings "NaN", "Infinity" and "-Infinity".
/// </summary>
internal static class PrefFileFormat
{
    private const string Ints = "ints";
    private const string Floats = "floats";
    private const string Strings = "strings";
    private const string NaN = "NaN";
    private const string Infinity = "Infinity";
    private const string NegativeInfinity = "-Infinity";

    private static readonly JsonWriterOptions writerOptions = new()
    {
        Indented = true,
        // The file is never embedded in HTML; keep non-ASCII text readable.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static byte[] Write(
        IReadOnlyDictionary<string, int> ints,
        IReadOnlyDictionary<string, float> floats,
        IReadOnlyDictionary<string, string> strings)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, writerOptions))
        {
            w.WriteStartObject();
            w.WriteStartObject(Ints);
            foreach (var key in SortedKeys(ints)) w.WriteNumber(key, ints[key]);
            w.WriteEndObject();
            w.WriteStartObject(Floats);
            foreach (var key in SortedKeys(floats))
            {
                float f = floats[key];
                if (float.IsFinite(f)) w.WriteNumber(key, f);
                else w.WriteString(key, float.IsNaN(f) ? NaN : f > 0 ? Infinity : NegativeInfinity);
            }
            w.WriteEndObject();
            w.WriteStartObject(Strings);
            foreach (var key in SortedKeys(strings)) w.WriteString(key, strings[key]);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>
    /// Parses a whole file into the three tables. Anything that is not exactly that shape (bad
    /// JSON, a truncated file, a value of the wrong kind) fails with a reason, leaving the tables
    /// in an unspecified state.
    /// </summary>
    public static bool TryRead(
        byte[] bytes,
        Dictionary<string, int> ints,
        Dictionary<string, float> floats,
        Dictionary<string, string> strings,
        out string error)
    {
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                error = "the top level is not an object";
                return false;
            }
            foreach (var table in root.EnumerateObject())
            {
                if (table.Value.ValueKind != JsonValueKind.Object)
                {
                    error = $"\"{table.Name}\" is not an object";
                    return false;
                }
                foreach (var entry in table.Value.EnumerateObject())
                {
                    bool ok = table.Name switch
                    {
                        Ints => ReadInt(entry.Value, entry.Name, ints),
                        Floats => ReadFloat(entry.Value, entry.Name, floats),
                        Strings => ReadString(entry.Value, entry.Name, strings),
                        _ => true, // unknown tables are ignored
                    };
                    if (!ok)
                    {
                        error = $"\"{table.Name}\".\"{entry.Name}\" has a value of the wrong kind";
                        return false;
                    }
                }
            }
            error = string.Empty;
            return true;
        }
        catch (JsonException e)
        {
            error = e.Message;
            return false;
        }
    }

    private static bool ReadInt(JsonElement value, string key, Dictionary<string, int> into)
    {
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out int i)) return false;
        into[key] = i;
        return true;
    }

    private static bool ReadFloat(JsonElement value, string key, Dictionary<string, float> into)
    {
        float f;
        if (value.ValueKind == JsonValueKind.Number)
        {
            if (!value.TryGetSingle(out f)) return false;
        }
        else if (value.ValueKind == JsonValueKind.String)
        {
            switch (value.GetString())
            {
                case NaN: f = float.NaN; break;
                case Infinity: f = float.PositiveInfinity; break;
                case NegativeInfinity: f = float.NegativeInfinity; break;
                default: return false;
            }
        }
        else return false;
        into[key] = f;
        return true;
    }

    private static bool ReadString(JsonElement value, string key, Dictionary<string, string> into)
    {
        if (value.ValueKind != JsonValueKind.String) return false;
        into[key] = value.GetString()!;
        return true;
    }

    private static List<string> SortedKeys<T>(IReadOnlyDictionary<string, T> table)
    {
        var keys = new List<string>(table.Keys);
        keys.Sort(StringComparer.Ordinal);
        return keys;
    }
}

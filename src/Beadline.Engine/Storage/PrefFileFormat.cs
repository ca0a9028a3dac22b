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
    /// Parses a file into the three tables. A file that is not a JSON object at all (bad JSON, a
    /// truncated file) fails with a reason. Inside a readable file, each value of the wrong kind
    /// or out of its type's range (<c>"Life":"abc"</c>, an int of <c>1e20</c>) and each table that
    /// is not an object is left out, with one line for it in <paramref name="skipped"/>, so one bad
    /// value costs only itself; so is each top-level entry that is none of the three tables. A UTF-8 byte-order mark in front is accepted.
    /// </summary>
    public static bool TryRead(
        byte[] bytes,
        Dictionary<string, int> ints,
        Dictionary<string, float> floats,
        Dictionary<string, string> strings,
        List<string> skipped,
        out string error)
    {
        var text = new ReadOnlyMemory<byte>(bytes);
        if (text.Span.StartsWith(Utf8ByteOrderMark)) text = text[Utf8ByteOrderMark.Length..];
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                error = "the top level is not an object";
                return false;
            }
            foreach (var table in root.EnumerateObject())
            {
                if (table.NameEquals(Ints) || table.NameEquals(Floats) || table.NameEquals(Strings))
                    ReadTable(table, ints, floats, strings, skipped);
                // Anything else is of a shape this store does not know (a flat older file, say): it
                // is reported like a bad value, so the file is kept and the player told, never
                // dropped in silence by the next save.
                else skipped.Add($"{TopLevelName(table)} is not one of the tables \"{Ints}\", \"{Floats}\", \"{Strings}\"");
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

    private static ReadOnlySpan<byte> Utf8ByteOrderMark => [0xEF, 0xBB, 0xBF];

    private static void ReadTable(
        JsonProperty table,
        Dictionary<string, int> ints,
        Dictionary<string, float> floats,
        Dictionary<string, string> strings,
        List<string> skipped)
    {
        string name = table.Name;
        if (table.Value.ValueKind != JsonValueKind.Object)
        {
            skipped.Add($"\"{name}\" is not an object");
            return;
        }
        foreach (var entry in table.Value.EnumerateObject())
        {
            string key;
            try
            {
                key = entry.Name;
            }
            catch (InvalidOperationException)
            {
                skipped.Add($"a key in \"{name}\" is not valid UTF-8 text");
                continue;
            }
            bool ok = name switch
            {
                Ints => ReadInt(entry.Value, key, ints),
                Floats => ReadFloat(entry.Value, key, floats),
                _ => ReadString(entry.Value, key, strings),
            };
            if (!ok) skipped.Add($"\"{name}\".\"{key}\" has a value of the wrong kind or size ({Shorten(entry.Value)})");
        }
    }

    /// <summary>A top-level entry's name for a log line, cut short (its key may not even be UTF-8 text).</summary>
    private static string TopLevelName(JsonProperty entry)
    {
        string name;
        try
        {
            name = entry.Name;
        }
        catch (InvalidOperationException)
        {
            return "a top-level key that is not valid UTF-8 text";
        }
        return "\"" + (name.Length <= 40 ? name : name[..40] + "…") + "\"";
    }

    /// <summary>The raw value as it stood in the file, cut short for a log line.</summary>
    private static string Shorten(JsonElement value)
    {
        string raw;
        try
        {
            raw = value.GetRawText();
        }
        catch (InvalidOperationException)
        {
            return "text that is not valid UTF-8";
        }
        return raw.Length <= 40 ? raw : raw[..40] + "…";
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
            // A number too large for a float is out of range, not infinity.
            if (!value.TryGetSingle(out f) || !float.IsFinite(f)) return false;
        }
        else if (value.ValueKind == JsonValueKind.String)
        {
            if (value.ValueEquals(NaN)) f = float.NaN;
            else if (value.ValueEquals(Infinity)) f = float.PositiveInfinity;
            else if (value.ValueEquals(NegativeInfinity)) f = float.NegativeInfinity;
            else return false;
        }
        else return false;
        into[key] = f;
        return true;
    }

    private static bool ReadString(JsonElement value, string key, Dictionary<string, string> into)
    {
        if (value.ValueKind != JsonValueKind.String) return false;
        try
        {
            into[key] = value.GetString()!;
        }
        catch (InvalidOperationException)
        {
            return false; // not valid UTF-8
        }
        return true;
    }

    private static List<string> SortedKeys<T>(IReadOnlyDictionary<string, T> table)
    {
        var keys = new List<string>(table.Keys);
        keys.Sort(StringComparer.Ordinal);
        return keys;
    }
}

using System.Text;
using System.Text.Json;

namespace Beadline.Platform;

/// <summary>
/// The simulated plug-in's analytics record: one JSON object per line in "analytics.jsonl",
/// <c>{"time":…,"event":…,"params":{…}}</c> with the parameters in the order they were sent.
/// </summary>
public static class AnalyticsLines
{
    public const string FileName = "analytics.jsonl";

    /// <summary>One event as its line, without the line break.</summary>
    public static string Line(DateTime time, string eventId, IEnumerable<KeyValuePair<string, string>> parameters)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", time.ToString("yyyy-MM-ddTHH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteString("event", eventId);
            json.WriteStartObject("params");
            foreach (var (key, value) in parameters) json.WriteString(key, value);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>Appends one line to the record in <paramref name="folder"/>.</summary>
    public static void Append(string folder, string line)
    {
        Directory.CreateDirectory(folder);
        File.AppendAllText(Path.Combine(folder, FileName), line + "\n");
    }
}

using System.Text.Encodings.Web;
using System.Text.Json;

namespace Beadline.Sim;

/// <summary>Writes one JSON object per line, readable (no escaping of quotes or non-ASCII text).</summary>
public static class JsonLine
{
    private static readonly JsonSerializerOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static void Write(TextWriter output, object value) => output.WriteLine(JsonSerializer.Serialize(value, Options));
}

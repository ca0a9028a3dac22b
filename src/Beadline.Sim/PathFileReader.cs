/*
 * Turns path JSON text into lists of control points, stopping with a FormatException at the first
 * malformed item. Parse walks the nested arrays and has Coordinate convert each field, while
 * ParseDocument rethrows syntax errors as that same exception type.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Beadline.Sim;

/// <summary>
/// Reads a path file: a JSON array with one array of control points per path, each point an
/// object whose "x", "y", "z" are decimal strings ("0" when left out). Points become (x, y, 0);
/// z is never read.
/// </summary>
public static class PathFileReader
{
    public static List<List<Vector3>> Parse(string json)
    {
        using JsonDocument document = ParseDocument(json);
        // Elements read from the document's memory, so they are valid only until it is disposed on
        // return; the result keeps plain floats.
        JsonElement root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Array) throw new FormatException("a path file is a JSON array of paths");
        var paths = new List<List<Vector3>>();
        int pathIndex = 0;
        foreach (JsonElement path in root.EnumerateArray())
        {
            if (path.ValueKind != JsonValueKind.Array) throw new FormatException($"path {pathIndex} is not an array of points");
            var points = new List<Vector3>();
            foreach (JsonElement point in path.EnumerateArray())
            {
                if (point.ValueKind != JsonValueKind.Object) throw new FormatException($"path {pathIndex} point {points.Count} is not an object");
                // The count is the current point's zero-based index because the point is added
                // afterwards: a first path's third point is "path 0 point 2".
                string where = $"path {pathIndex} point {points.Count}";
                points.Add(new Vector3(Coordinate(point, "x", where), Coordinate(point, "y", where), 0f));
            }
            paths.Add(points);
            pathIndex++;
        }
        return paths;
    }

    private static JsonDocument ParseDocument(string json)
    {
        try
        {
            return JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            throw new FormatException("not valid JSON: " + e.Message, e);
        }
    }

    private static float Coordinate(JsonElement point, string name, string where)
    {
        // Only an absent property defaults to 0; an explicit JSON null fails the next check.
        if (!point.TryGetProperty(name, out JsonElement value)) return 0f;
        if (value.ValueKind != JsonValueKind.String) throw new FormatException($"{where}: \"{name}\" must be a decimal string");
        string text = value.GetString() ?? "";
        // Invariant culture fixes '.' as the separator: "1.5e1" gives 15, "1,5" is rejected.
        // IsFinite also refuses "NaN" and overflow such as "1e39".
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float result) || !float.IsFinite(result))
        {
            throw new FormatException($"{where}: \"{name}\" is not a decimal number: \"{text}\"");
        }
        return result;
    }
}

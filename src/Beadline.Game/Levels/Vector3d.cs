using System.Globalization;
using System.Numerics;

namespace Beadline.Levels;

/// <summary>
/// A point of a level file, stored as three decimal strings with a "." separator. Only x and y
/// are read; a converted position always has z = 0.
/// </summary>
public class Vector3d
{
    public string x = "0";
    public string y = "0";
    public string z = "0";

    public Vector3d()
    {
    }

    public Vector3d(string x, string y, string z = "0")
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    /// <summary>A point written with three decimals, as the level files store them.</summary>
    public static Vector3d From(float px, float py) => new(Format(px), Format(py));

    /// <summary>Formats a coordinate with three decimals and a "." separator.</summary>
    public static string Format(float value) => value.ToString("0.000", CultureInfo.InvariantCulture);

    /// <summary>Parses one coordinate with the invariant culture; false for anything but a plain decimal number.</summary>
    public static bool TryParse(string? text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    /// <summary>(x, y, 0); false when x or y is not a decimal number.</summary>
    public bool TryToVector3(out Vector3 position)
    {
        bool ok = TryParse(x, out float px) & TryParse(y, out float py);
        position = ok ? new Vector3(px, py, 0f) : Vector3.Zero;
        return ok;
    }

    /// <summary>(x, y, 0). An unreadable coordinate reads as 0; the loader rejects such files before play.</summary>
    public Vector3 ToVector3()
    {
        TryParse(x, out float px);
        TryParse(y, out float py);
        return new Vector3(px, py, 0f);
    }

    public override string ToString() => $"({x}, {y}, {z})";
}

/*
 * Writes one JSON line holding the assembly's informational version, cut at any '+', and the same
 * version as an integer.
 */
using System.Reflection;

namespace Beadline.Sim;

/// <summary>Prints the game version the simulator was built with.</summary>
public static class VersionCommand
{
    public static int Run(string[] args, TextWriter output)
    {
        string version = typeof(VersionCommand).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0";
        int plus = version.IndexOf('+', StringComparison.Ordinal);
        if (plus >= 0) version = version[..plus];
        // Dropping the dots turns 1.4.2 into 142, so int.Parse needs digits and dots only.
        JsonLine.Write(output, new Dictionary<string, object>
        {
            ["version"] = version,
            ["gameVersion"] = int.Parse(version.Replace(".", "", StringComparison.Ordinal), System.Globalization.CultureInfo.InvariantCulture),
        });
        return 0;
    }
}

/*
 * Holds strict name and value pairs in a dictionary. Parse checks only their shape and reports
 * through its out parameter; the lookups check presence and range when a command asks, and throw
 * CommandOptionException.
 */
using System.Globalization;

namespace Beadline.ContentServer;

/// <summary>The <c>--name value</c> options of one command.</summary>
public sealed class CommandOptions
{
    private readonly Dictionary<string, string> values;

    private CommandOptions(Dictionary<string, string> values) => this.values = values;

    public static CommandOptions? Parse(string[] args, out string? error)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Length; i += 2)
        {
            // Only the name must start with dashes, so a value may do so too. A last name without
            // a value fails here.
            if (!args[i].StartsWith("--", StringComparison.Ordinal) || i + 1 >= args.Length)
            {
                error = $"expected --name value, got '{args[i]}'";
                return null;
            }
            // A repeated option keeps its last value: "--clients 5 --clients 9" gives 9.
            values[args[i][2..]] = args[i + 1];
        }
        error = null;
        return new CommandOptions(values);
    }

    public string Required(string name) =>
        values.TryGetValue(name, out var v) ? v : throw new CommandOptionException($"--{name} is required");

    public string? Optional(string name) => values.TryGetValue(name, out var v) ? v : null;

    public int Int(string name, int? fallback = null, int min = 0)
    {
        string? text = Optional(name);
        if (text is null) return fallback ?? throw new CommandOptionException($"--{name} is required");
        // NumberStyles.None takes digits only, so "-1", "+5" and " 5" are refused, as is a number
        // too big for an int. The fallback is not held to min.
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value) || value < min)
            throw new CommandOptionException($"--{name} must be a whole number of at least {min}");
        return value;
    }
}

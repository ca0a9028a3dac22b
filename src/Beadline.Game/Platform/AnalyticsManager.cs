using System.Globalization;
using System.Text;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Services;

namespace Beadline.Platform;

/// <summary>
/// Turns the game's events into named analytics events whose parameters are written "key@value".
/// Events go to the <see cref="Sink"/> of the loaded scenes when there is one (the platform
/// bridge's, kept across scene loads) and are always logged. Parameters keep the order they were
/// given in.
/// </summary>
public static class AnalyticsManager
{
    /// <summary>The component of the loaded scenes that receives the events, or null.</summary>
    public static IAnalyticsSink? Sink => Object.FindObjectOfType<IAnalyticsSink>();

    public static void OnEventByArgs(string eventID, params string[] args) => OnEvent(eventID, args, '@');

    /// <summary>
    /// Splits each argument at <paramref name="splitChar"/>; one with exactly two parts becomes a
    /// parameter, any other is dropped. The value may be empty.
    /// </summary>
    public static void OnEvent(string eventID, IReadOnlyList<string> args, char splitChar)
    {
        var map = new OrderedDictionary<string, string>(StringComparer.Ordinal);
        var line = new StringBuilder();
        for (int i = 0; i < args.Count; i++)
        {
            var parts = args[i].Split(splitChar);
            if (parts.Length == 2) map[parts[0]] = parts[1];
            line.Append(args[i]).Append("##");
        }
        Sink?.Event(eventID, map);
        Log.Info("Umeng OnEvent：" + eventID + " args：" + line);
    }

    /// <summary>Goods spent: "PDK_Resource" with the amount negated.</summary>
    public static void SpendResource(int amount, string type, string action) =>
        OnEventByArgs("PDK_Resource", "key@" + type, "num@" + Num(-amount), "source@" + action);

    /// <summary>Goods gained: "PDK_Resource" with the amount.</summary>
    public static void GetResource(int amount, string type, string action) =>
        OnEventByArgs("PDK_Resource", "key@" + type, "num@" + Num(amount), "source@" + action);

    /// <summary>A level run started.</summary>
    public static void LevelStart(int level) => Sink?.LevelStart(Num(level));

    // Value-carrying tracks: the analytics service takes none, so they are not sent. They stay so
    // a caller may mark such a value without knowing whether a service records it.
    public static void EventTrack(string name, string value)
    {
    }

    public static void EventTrack(string name, float value)
    {
    }

    public static void EventTrack(string name, double value)
    {
    }

    public static void EventTrack(string name, int value)
    {
    }

    private static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);
}

using Beadline.Engine.Services;

namespace Beadline.Engine.Rendering;

/// <summary>
/// The fixed, ordered list of sorting layers. A renderer on a later layer is drawn over every
/// renderer on an earlier one, whatever their sorting orders. "BattleEffectBack" sits just behind
/// "Battle" so that effects placed on it stay under the balls. Layer ids are the indices here.
/// </summary>
public static class SortingLayers
{
    public const int Background = 0;
    public const int Default = 1;
    public const int BattleEffectBack = 2;
    public const int Battle = 3;
    public const int Effect = 4;
    public const int UI = 5;

    private static readonly string[] names = { "Background", "Default", "BattleEffectBack", "Battle", "Effect", "UI" };
    private static readonly HashSet<string> warned = new(StringComparer.Ordinal);

    static SortingLayers() => EngineContext.Resetting += warned.Clear;

    /// <summary>Layer names, back to front.</summary>
    public static IReadOnlyList<string> Names => names;

    public static int Count => names.Length;

    /// <summary>
    /// The index of a layer by name. Null or empty means "Default"; an unknown name also falls back
    /// to "Default" and is reported once per name.
    /// </summary>
    public static int IndexOf(string? name)
    {
        if (string.IsNullOrEmpty(name)) return Default;
        for (int i = 0; i < names.Length; i++)
            if (string.Equals(names[i], name, StringComparison.Ordinal)) return i;
        if (warned.Add(name)) Log.Warning($"Unknown sorting layer '{name}', using 'Default'");
        return Default;
    }

    /// <summary>The name of a layer index; out-of-range indices give "Default".</summary>
    public static string NameOf(int index) => index >= 0 && index < names.Length ? names[index] : names[Default];

    /// <summary>Clamps any id to a valid layer index.</summary>
    internal static int Clamp(int index) => index >= 0 && index < names.Length ? index : Default;
}

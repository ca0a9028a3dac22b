using System.Globalization;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;

namespace Beadline.Profile;

/// <summary>
/// Reads profile values from the store within the range the game keeps them in. A stored value
/// outside it (an edited or damaged save: lives −5, 99 stars for a level) is clamped into the
/// range, logged, and written back, so the store and the profile agree from then on.
/// </summary>
public static class StoredValue
{
    /// <summary>Most stars a level can be won with.</summary>
    public const int MaxLevelStars = 3;

    public static int ReadInt(string key, int defaultValue, int min, int max)
    {
        int value = PrefStore.GetInt(key, defaultValue);
        if (value >= min && value <= max) return value;
        int clamped = Math.Clamp(value, min, max);
        Log.Warning(string.Format(CultureInfo.InvariantCulture,
            "Stored \"{0}\" = {1} is outside {2}..{3}; using {4}", key, value, min, max, clamped));
        PrefStore.SetInt(key, clamped);
        return clamped;
    }

    /// <summary>Counts that cannot go below zero (coins, gems, booster stock).</summary>
    public static int ReadCount(string key, int defaultValue = 0) => ReadInt(key, defaultValue, 0, int.MaxValue);

    /// <summary>The same for a float; a stored NaN is taken as <paramref name="min"/>.</summary>
    public static float ReadFloat(string key, float defaultValue, float min, float max)
    {
        float value = PrefStore.GetFloat(key, defaultValue);
        if (value >= min && value <= max) return value;
        float clamped = float.IsNaN(value) ? min : Math.Clamp(value, min, max);
        Log.Warning(string.Format(CultureInfo.InvariantCulture,
            "Stored \"{0}\" = {1} is outside {2}..{3}; using {4}", key, value, min, max, clamped));
        PrefStore.SetFloat(key, clamped);
        return clamped;
    }
}

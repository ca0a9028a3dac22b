namespace Beadline.UI;

/// <summary>
/// The free boosters by video still offered per purchase group in one level run (lightning,
/// hammer, twister, meteorite): the HUD holds one, so every level run starts again from the defaults.
/// </summary>
public sealed class BoosterAdsCounts
{
    /// <summary>The offer at the start of a level run, per purchase group.</summary>
    public static ReadOnlySpan<int> Defaults => [3, 2, 1, 1];

    private readonly int[] left = Defaults.ToArray();

    /// <summary>Free boosters left in purchase group <paramref name="group"/> (0..3); 0 for any other group.</summary>
    public int Left(int group) => group >= 0 && group < left.Length ? left[group] : 0;

    /// <summary>Uses up one free booster of a purchase group, while any is left.</summary>
    public void Lower(int group)
    {
        if (group >= 0 && group < left.Length && left[group] > 0) left[group]--;
    }
}

namespace Beadline.Engine.Services;

/// <summary>
/// The one seeded random source of game rules (xoshiro128** generator, identical on every
/// platform). <see cref="Range(int,int)"/> excludes the maximum; the float range includes both ends.
/// </summary>
public static class Rand
{
    private static uint s0, s1, s2, s3;

    static Rand() => Seed(0);

    public static int CurrentSeed { get; private set; }

    public static void Seed(int seed)
    {
        CurrentSeed = seed;
        ulong x = (ulong)(uint)seed;
        s0 = (uint)SplitMix(ref x);
        s1 = (uint)SplitMix(ref x);
        s2 = (uint)SplitMix(ref x);
        s3 = (uint)SplitMix(ref x);
    }

    /// <summary>
    /// Back to the start of the current seed's sequence, so what follows draws the same numbers
    /// whatever was drawn before (a level run starts here).
    /// </summary>
    public static void Restart() => Seed(CurrentSeed);

    /// <summary>
    /// The start of one of the current seed's sequences: variant 0 is the seed's own (as
    /// <see cref="Restart()"/>), every other variant an unrelated one. The seed stays the same.
    /// </summary>
    public static void Restart(int variant)
    {
        if (variant == 0)
        {
            Restart();
            return;
        }
        ulong x = (uint)CurrentSeed | (ulong)(uint)variant << 32;
        s0 = (uint)SplitMix(ref x);
        s1 = (uint)SplitMix(ref x);
        s2 = (uint)SplitMix(ref x);
        s3 = (uint)SplitMix(ref x);
    }

    /// <summary>A uniform integer in [minInclusive, maxExclusive); min when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        ulong span = (ulong)((long)maxExclusive - minInclusive);
        return (int)(minInclusive + (long)(NextUInt() * span >> 32));
    }

    /// <summary>A uniform float in [min, max].</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A uniform float in [0, 1].</summary>
    public static float Value => (NextUInt() >> 8) * (1f / 16777215f);

    public static uint NextUInt()
    {
        uint result = RotateLeft(s1 * 5, 7) * 9;
        uint t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = RotateLeft(s3, 11);
        return result;
    }

    private static uint RotateLeft(uint v, int k) => (v << k) | (v >> (32 - k));

    private static ulong SplitMix(ref ulong x)
    {
        ulong z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}

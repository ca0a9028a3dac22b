namespace Beadline.Audio;

/// <summary>
/// Small deterministic noise generator (xorshift32) for synthesis, so every build of the sound
/// bank yields the same samples. Not for game rules, which draw from the engine's seeded source.
/// </summary>
public struct XorShift
{
    private uint state;

    public XorShift(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    public uint NextUInt()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }

    /// <summary>A uniform value in [-1, 1).</summary>
    public float NextSigned() => (int)NextUInt() * (1f / 2147483648f);

    /// <summary>A uniform value in [0, 1).</summary>
    public float NextUnit() => (NextUInt() >> 8) * (1f / 16777216f);
}

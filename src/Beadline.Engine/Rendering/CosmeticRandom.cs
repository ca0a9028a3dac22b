namespace Beadline.Engine.Rendering;

/// <summary>
/// A small xorshift generator for looks only (particles, camera shake). It is seeded per object
/// from its instance id and never touches <see cref="Services.Rand"/>, so effects can be added,
/// removed or skipped by a headless run without changing any game-rule draw.
/// </summary>
internal struct CosmeticRandom
{
    private uint state;

    public CosmeticRandom(int seed)
    {
        // Spread nearby ids far apart; xorshift must never be seeded with zero.
        uint s = (uint)seed * 0x9E3779B9u ^ 0x6A09E667u;
        s ^= s >> 16;
        s *= 0x85EBCA6Bu;
        s ^= s >> 13;
        state = s == 0 ? 0x1234567u : s;
    }

    public uint NextUInt()
    {
        if (state == 0) state = 0x1234567u;
        uint x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return x;
    }

    /// <summary>A float in [0, 1).</summary>
    public float NextFloat() => (NextUInt() >> 8) * (1f / 16777216f);

    /// <summary>A float in [min, max).</summary>
    public float Range(float min, float max) => min + (max - min) * NextFloat();
}

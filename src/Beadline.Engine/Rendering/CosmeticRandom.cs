namespace Beadline.Engine.Rendering;

/// <summary>
/// A small xorshift generator for looks only (particles, camera shake). It never touches
/// <see cref="Services.Rand"/>, so effects can be added, removed or skipped by a headless run
/// without changing any game-rule draw. Each object seeds its own from the run's seed, its name
/// and where it stands (<see cref="For"/>), never from anything that counts what the process
/// made before: a shake moves the view the pointer is read through, so its pattern must replay.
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

    /// <summary>The generator of an object named <paramref name="name"/> at <paramref name="where"/> in a run seeded with <paramref name="runSeed"/>.</summary>
    public static CosmeticRandom For(int runSeed, string name, System.Numerics.Vector3 where)
    {
        // FNV-1a over the seed, the name's characters and the position's bits.
        uint h = 2166136261u;
        h = Mix(h, (uint)runSeed);
        foreach (char c in name) h = Mix(h, c);
        h = Mix(h, BitConverter.SingleToUInt32Bits(where.X));
        h = Mix(h, BitConverter.SingleToUInt32Bits(where.Y));
        h = Mix(h, BitConverter.SingleToUInt32Bits(where.Z));
        return new CosmeticRandom(unchecked((int)h));
    }

    private static uint Mix(uint hash, uint value)
    {
        for (int i = 0; i < 4; i++)
        {
            hash = (hash ^ (value & 0xFFu)) * 16777619u;
            value >>= 8;
        }
        return hash;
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

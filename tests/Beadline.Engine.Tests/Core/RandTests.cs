/*
 * Checks the seeded random source: repeatable sequences, the limits of whole-number and fractional
 * ranges, and odd ranges. The generator is shared static state, so tests that depend on particular
 * draws seed it first, which also makes their results the same on every run.
 */
using Beadline.Engine;
using Beadline.Engine.Services;

namespace Beadline.Engine.Tests.Core;

public class RandTests
{
    public RandTests() => EngineContext.Reset();

    /// <summary>
    /// Seeds anew on each call, so the result depends only on the arguments and not on earlier
    /// draws.
    /// </summary>
    private static int[] Draw(int seed, int count)
    {
        Rand.Seed(seed);
        var values = new int[count];
        for (int i = 0; i < count; i++) values[i] = Rand.Range(0, 1000);
        return values;
    }

    [Fact]
    public void A_seed_replays_the_same_sequence_and_another_seed_does_not()
    {
        Assert.Equal(Draw(42, 50), Draw(42, 50));
        Assert.NotEqual(Draw(42, 50), Draw(43, 50));
        Rand.Seed(7);
        Assert.Equal(7, Rand.CurrentSeed);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-5, 5)]
    [InlineData(10, 11)]
    public void Whole_numbers_cover_the_range_without_its_maximum(int min, int max)
    {
        Rand.Seed(1);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
        {
            int v = Rand.Range(min, max);
            Assert.InRange(v, min, max - 1);
            seen.Add(v);
        }
        // Every value must turn up: -5 to 5 without the maximum is ten values, and 2000 draws are
        // ample to meet them all.
        Assert.Equal(max - min, seen.Count);
    }

    [Fact]
    public void An_empty_or_reversed_range_gives_its_minimum_and_the_widest_range_does_not_overflow()
    {
        Assert.Equal(4, Rand.Range(4, 4));
        Assert.Equal(4, Rand.Range(4, 2));
        // The width of this range is 4294967295, too large for an int, so a plain int subtraction
        // would overflow.
        for (int i = 0; i < 100; i++) Assert.NotEqual(int.MaxValue, Rand.Range(int.MinValue, int.MaxValue));
    }

    [Fact]
    public void Fractions_stay_within_both_ends()
    {
        Rand.Seed(3);
        float low = float.MaxValue, high = float.MinValue;
        for (int i = 0; i < 5000; i++)
        {
            float v = Rand.Range(-2f, 2f);
            Assert.InRange(v, -2f, 2f);
            low = MathF.Min(low, v);
            high = MathF.Max(high, v);
        }
        // Each outer band of 0.1 is a fortieth of the range, so about 125 of the 5000 draws should
        // fall in it.
        Assert.True(low < -1.9f && high > 1.9f, $"values span only {low}..{high}");
    }
}

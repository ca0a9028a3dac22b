namespace Beadline.Play;

/// <summary>
/// The chain balls sorted into bins of bearing from the shooter, so that a simulated shot looks
/// only at the balls whose bearing window (<see cref="BotChainView.Bearing"/> ±
/// <see cref="BotChainView.HalfWidth"/>) may hold its own bearing, not at every ball. A ball is
/// listed in every bin its window touches, with a bin to spare on each side for rounding; each bin
/// lists its balls chain by chain, front to back, the order of a walk over all balls, so the shot
/// meets the same ball first. Buffers are kept between decisions.
/// </summary>
internal sealed class BotBearingIndex
{
    public const int Bins = 128;
    private const float BinWidth = 2f * MathF.PI / Bins;

    // Bin b holds entries[binStart[b] .. binStart[b + 1]); an entry is chain << 16 | ball.
    private readonly int[] binStart = new int[Bins + 1];
    private readonly int[] binFill = new int[Bins];
    private int[] entries = new int[16384];

    public void Build(List<BotChainView> views, int chains)
    {
        Array.Clear(binStart);
        for (int c = 0; c < chains; c++)
        {
            var view = views[c];
            for (int k = 0; k < view.Count; k++)
            {
                if (view.HalfWidth[k] < 0f) continue;
                Window(view.Bearing[k], view.HalfWidth[k], out int first, out int count);
                for (int i = 0, b = first; i < count; i++, b = b == Bins - 1 ? 0 : b + 1) binStart[b + 1]++;
            }
        }
        for (int b = 0; b < Bins; b++) binStart[b + 1] += binStart[b];
        if (entries.Length < binStart[Bins]) entries = new int[binStart[Bins] * 2];
        binStart.AsSpan(0, Bins).CopyTo(binFill);
        for (int c = 0; c < chains; c++)
        {
            var view = views[c];
            for (int k = 0; k < view.Count; k++)
            {
                if (view.HalfWidth[k] < 0f) continue;
                Window(view.Bearing[k], view.HalfWidth[k], out int first, out int count);
                for (int i = 0, b = first; i < count; i++, b = b == Bins - 1 ? 0 : b + 1) entries[binFill[b]++] = c << 16 | k;
            }
        }
    }

    /// <summary>The balls whose window may hold <paramref name="bearing"/> (radians, −π … π), in walk order.</summary>
    public ReadOnlySpan<int> Candidates(float bearing)
    {
        int b = Bin(bearing);
        return entries.AsSpan(binStart[b], binStart[b + 1] - binStart[b]);
    }

    public static int ChainOf(int entry) => entry >> 16;

    public static int BallOf(int entry) => entry & 0xFFFF;

    private static int Bin(float bearing) => ((int)MathF.Floor((bearing + MathF.PI) / BinWidth) % Bins + Bins) % Bins;

    /// <summary>The bins a window touches, with one to spare on each side: the first and how many (at most all).</summary>
    private static void Window(float bearing, float half, out int first, out int count)
    {
        int lo = (int)MathF.Floor((bearing - half + MathF.PI) / BinWidth) - 1;
        int hi = (int)MathF.Floor((bearing + half + MathF.PI) / BinWidth) + 1;
        count = Math.Min(Bins, hi - lo + 1);
        first = count == Bins ? 0 : (lo % Bins + Bins) % Bins;
    }
}

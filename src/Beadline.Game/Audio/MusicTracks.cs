/*
 * Stores two tunes as number tables and turns them into looping clips. Map and Level give
 * AudioClip a length and a callback; the callback fills a new LoopScore bar by bar, adds the
 * melody on top, and has ToSamples scale the mix to half of full scale. Parts are summed into one
 * buffer, so their gains count only relative to each other and their order is free. The chord and
 * melody tables, the literal 8 in the bar loops and Bars all describe the same 32 beats, so they
 * have to change together.
 */
using Beadline.Engine.Audio;
using static Beadline.Audio.SoundSynth;

namespace Beadline.Audio;

/// <summary>The two background loops: a relaxed one for the map and a livelier one for levels.</summary>
internal static class MusicTracks
{
    private const float MapBpm = 96f;
    private const float LevelBpm = 120f;
    private const int Bars = 8;

    // Map: C major, 96 BPM, 8 bars of C Am F G | C Am Dm7 G7.
    private static readonly int[][] MapChords = [[60, 64, 67], [57, 60, 64], [57, 60, 65], [55, 59, 62], [60, 64, 67], [57, 60, 64], [57, 62, 65], [55, 59, 65]];
    private static readonly int[] MapRoots = [48, 45, 41, 43, 48, 45, 50, 43];

    // Melody as (beat, length in beats, note) triples.
    private static readonly float[] MapMelody =
    [
        0, 1, 76, 1, 1, 79, 2, 1.5f, 84, 3.5f, 0.5f, 83,
        4, 1, 81, 5, 0.5f, 79, 5.5f, 0.5f, 76, 6, 2, 72,
        8, 1, 77, 9, 1, 81, 10, 1, 84, 11, 1, 81,
        12, 1.5f, 79, 13.5f, 0.5f, 77, 14, 1, 76, 15, 1, 74,
        16, 1, 76, 17, 1, 79, 18, 1, 84, 19, 1, 86,
        20, 1.5f, 88, 21.5f, 0.5f, 86, 22, 1, 84, 23, 1, 81,
        24, 1, 77, 25, 1, 81, 26, 1, 79, 27, 1, 77,
        28, 1, 76, 29, 1, 74, 30, 1, 71, 31, 1, 74,
    ];

    // Level: F major, 120 BPM, 8 bars of Dm Bb F C, twice.
    private static readonly int[][] LevelChords = [[57, 62, 65], [58, 62, 65], [57, 60, 65], [55, 60, 64]];
    private static readonly int[] LevelRoots = [50, 46, 41, 48];

    /// <summary>
    /// Same triples as MapMelody, so the length must stay a multiple of three. The tune fills all
    /// 32 beats without repeating, although the chords under it come round again after four bars.
    /// </summary>
    private static readonly float[] LevelMelody =
    [
        0, 0.5f, 81, 0.5f, 0.5f, 77, 1, 1, 74, 2, 0.5f, 81, 2.5f, 0.5f, 79, 3, 1, 77,
        4, 0.5f, 82, 4.5f, 0.5f, 81, 5, 1, 77, 6, 1, 74, 7, 1, 77,
        8, 0.5f, 72, 8.5f, 0.5f, 77, 9, 1, 81, 10, 1.5f, 84, 11.5f, 0.5f, 81,
        12, 1, 79, 13, 1, 76, 14, 1, 72, 15, 1, 79,
        16, 0.5f, 81, 16.5f, 0.5f, 84, 17, 1, 86, 18, 0.5f, 84, 18.5f, 0.5f, 81, 19, 1, 77,
        20, 1, 82, 21, 1, 86, 22, 0.5f, 84, 22.5f, 0.5f, 82, 23, 1, 81,
        24, 0.5f, 77, 24.5f, 0.5f, 81, 25, 1, 84, 26, 1, 81, 27, 1, 77,
        28, 1, 76, 29, 0.5f, 79, 29.5f, 0.5f, 76, 30, 1, 72, 31, 1, 76,
    ];

    /// <summary>
    /// The sample count has to agree with the buffer LoopScore allocates, so both come from Seconds
    /// with the same tempo and bars: 32 beats * 0.625 s = 20 s, or 882000 samples.
    /// </summary>
    public static AudioClip Map(string name) =>
        new(name, SampleCount(LoopScore.Seconds(MapBpm, Bars)), () => MapScore().ToSamples(0.5f), SampleRate, 1);

    public static AudioClip Level(string name) =>
        new(name, SampleCount(LoopScore.Seconds(LevelBpm, Bars)), () => LevelScore().ToSamples(0.5f), SampleRate, 1);

    private static LoopScore MapScore()
    {
        var s = new LoopScore(MapBpm, Bars);
        for (int bar = 0; bar < 8; bar++)
        {
            float b0 = bar * 4;
            int[] chord = MapChords[bar];
            s.Pad(b0, 4, 0.07f, chord);
            s.Bass(b0, 1.5f, MapRoots[bar], 0.35f);
            s.Bass(b0 + 2, 1.5f, MapRoots[bar] + 7, 0.28f);
            // Chord indexes run 0, 1, 2, 1 twice per bar, an octave up: the first bar gives 72,
            // 76, 79, 76.
            for (int e = 0; e < 8; e++) s.Pluck(b0 + e * 0.5f, chord[e % 4 == 3 ? 1 : e % 4] + 12, e % 2 == 0 ? 0.1f : 0.06f);
            s.Kick(b0, 0.25f);
            s.Kick(b0 + 2, 0.18f);
            for (int e = 1; e < 8; e += 2) s.Shaker(b0 + e * 0.5f, 0.05f, (uint)(600 + bar * 8 + e));
        }
        for (int i = 0; i < MapMelody.Length; i += 3) s.Lead(MapMelody[i], MapMelody[i + 1], (int)MapMelody[i + 2], 0.4f);
        return s;
    }

    private static LoopScore LevelScore()
    {
        var s = new LoopScore(LevelBpm, Bars);
        for (int bar = 0; bar < 8; bar++)
        {
            float b0 = bar * 4;
            int[] chord = LevelChords[bar % 4];
            int root = LevelRoots[bar % 4];
            s.Pad(b0, 4, 0.06f, chord);
            // Eighth notes of 0.45 beat last 0.225 s of each 0.25 s step, which leaves a short gap
            // between them. The fourth and eighth jump an octave.
            for (int e = 0; e < 8; e++) s.Bass(b0 + e * 0.5f, 0.45f, e == 3 || e == 7 ? root + 12 : root, e % 2 == 0 ? 0.32f : 0.22f);
            for (int q = 0; q < 4; q++) s.Kick(b0 + q, q % 2 == 0 ? 0.35f : 0.25f);
            // Two seeds per bar, 700 to 715 over the loop, so no two snares share their noise.
            s.Snare(b0 + 1, 0.14f, (uint)(700 + bar * 2));
            s.Snare(b0 + 3, 0.14f, (uint)(701 + bar * 2));
            for (int e = 0; e < 8; e++) s.Shaker(b0 + e * 0.5f, e % 2 == 1 ? 0.06f : 0.035f, (uint)(800 + bar * 8 + e));
        }
        for (int i = 0; i < LevelMelody.Length; i += 3)
        {
            s.SquareLead(LevelMelody[i], LevelMelody[i + 1], (int)LevelMelody[i + 2], 0.12f);
            s.Lead(LevelMelody[i], LevelMelody[i + 1], (int)LevelMelody[i + 2], 0.25f);
        }
        return s;
    }
}

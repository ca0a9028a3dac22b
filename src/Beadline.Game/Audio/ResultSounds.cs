/*
 * Registers the clips for the end of a level as lengths, peak levels and drawing callbacks that
 * run when samples are needed. Several callbacks are small tunes, placing notes from an array at
 * fixed steps and timing chords, thumps and sparkles to coincide with chosen notes. Those times
 * are written out separately, so changing a step or a note length means moving the layers that
 * line up with it. The win stars form an indexed list whose clips grow louder and busier.
 */
using Beadline.Engine.Audio;
using static Beadline.Audio.Instruments;
using static Beadline.Audio.SoundSynth;

namespace Beadline.Audio;

/// <summary>Sounds of a level's end: fanfare, fireworks, the win and lose panels, the pet's run.</summary>
internal static class ResultSounds
{
    /// <summary>Number of clips in the win-star list (one per star).</summary>
    public const int WinStarCount = 3;

    public static void AddTo(IDictionary<string, AudioClip> bank)
    {
        bank["levelClear"] = Render("levelClear", 1.9f, 0.75f, b =>
        {
            int[] run = [67, 72, 76, 79];
            // Notes start 0.12 s apart and last 0.14 s, so they overlap slightly; the held chord
            // comes in at 4 * 0.12 = 0.48 s, where a fifth note would fall.
            for (int i = 0; i < run.Length; i++) Brass(b, i * 0.12f, run[i], 0.14f, 0.45f);
            foreach (int n in new[] { 72, 76, 79, 84 }) Brass(b, 0.48f, n, 1.2f, 0.3f);
            Thump(b, 0.48f, 110f, 70f, 0.5f, 0.6f);
            Sparkle(b, 0.5f, 0.9f, 10, 0.15f, 501);
        });
        bank["firework"] = Render("firework", 1.45f, 0.75f, b =>
        {
            SoundSynth.Add(b, 0f, new Tone(Wave.Sine, 600f, 2000f, 0.5f, Envelope.Pad(0.1f, 0.05f), 0.25f));
            Burst(b, 0.5f, 0.5f, 0.9f, 9000f, 500f, 511);
            Thump(b, 0.5f, 120f, 50f, 0.35f, 0.7f);
            // Fixed seed, with three draws per crackle in the order time, gain, noise seed, so the
            // scatter is the same on each drawing.
            var rng = new XorShift(512);
            for (int i = 0; i < 24; i++)
                Burst(b, 0.6f + 0.7f * rng.NextUnit(), 0.01f, 0.15f + 0.2f * rng.NextUnit(), 16000f, 10000f, rng.NextUInt(), highPass: 3000f);
        });
        bank[SoundBank.Win] = Render(SoundBank.Win, 1.7f, 0.7f, b =>
        {
            (int note, float at, float len)[] tune = [(72, 0f, 0.2f), (76, 0.2f, 0.2f), (79, 0.4f, 0.2f), (84, 0.6f, 0.3f), (79, 0.9f, 0.15f), (84, 1.05f, 0.6f)];
            // The extra 0.15 s lets a note ring into the next: the first sounds until 0.35 s while
            // the second starts at 0.2 s.
            foreach (var (note, at, len) in tune) Mallet(b, at, Hz(note), len + 0.15f, 0.5f);
            Bell(b, 1.05f, Hz(96), 0.6f, 0.2f);
            // The three chords meet end to end at 0.6 s and 1.05 s, where the tune strikes its
            // high note 84.
            Chord(b, 0f, 0.6f, 0.1f, Wave.Triangle, false, 60, 64, 67);
            Chord(b, 0.6f, 0.45f, 0.1f, Wave.Triangle, false, 65, 69, 72);
            Chord(b, 1.05f, 0.6f, 0.1f, Wave.Triangle, false, 60, 64, 67, 72);
            Thump(b, 0f, 130f, 130f, 0.4f, 0.3f);
            Thump(b, 1.05f, 130f, 130f, 0.5f, 0.3f);
        });
        int[] starNotes = [88, 91, 96];
        for (int i = 0; i < WinStarCount; i++)
        {
            string name = SoundBank.WinStars + i;
            float hz = Hz(starNotes[i]);
            uint seed = 521 + (uint)i;
            // The peak rises 0.55, 0.60, 0.65 from star to star, and the sparkle count 4, 6, 8.
            bank[name] = Render(name, 0.65f, 0.55f + 0.05f * i, b =>
            {
                Bell(b, 0f, hz, 0.5f, 0.6f);
                Mallet(b, 0f, hz / 4f, 0.3f, 0.3f);
                Sparkle(b, 0.04f, 0.35f, 4 + 2 * i, 0.15f, seed);
            });
        }
        bank[SoundBank.Lose] = Render(SoundBank.Lose, 2f, 0.55f, b =>
        {
            int[] fall = [67, 66, 65, 64];
            for (int i = 0; i < fall.Length; i++)
            {
                // The first three notes stop 0.02 s before the next; the last is held from 1.05 s
                // to 1.95 s.
                float len = i == 3 ? 0.9f : 0.33f;
                // A vibrato rate of 0 makes Add skip vibrato, so the depth acts on the last note
                // only.
                SoundSynth.Add(b, i * 0.35f, Tone.Steady(Wave.Saw, Hz(fall[i]), len, Envelope.Pad(0.03f, len * 0.5f), 0.4f) with { LowPass = 900f, VibratoHz = i == 3 ? 5f : 0f, VibratoDepth = 0.35f });
            }
        });
        bank["petMoving"] = Render("petMoving", 1.6f, 0.45f, b =>
        {
            for (int i = 0; i < 13; i++)
            {
                // Odd steps come 0.015 s late, so gaps alternate between 0.125 s and 0.095 s,
                // giving an uneven trot.
                float t = i * 0.11f + (i % 2) * 0.015f;
                Mallet(b, t, Hz(i % 2 == 0 ? 79 : 84), 0.07f, 0.4f);
                Thump(b, t, 220f, 120f, 0.04f, 0.3f);
                // Steps 3, 7 and 11 get a bell.
                if (i % 4 == 3) Bell(b, t + 0.05f, Hz(96), 0.15f, 0.15f);
            }
        });
    }

    // Soft brass-like note: low-passed saw with a little vibrato.
    private static void Brass(float[] b, float at, int midi, float len, float gain) =>
        SoundSynth.Add(b, at, Tone.Steady(Wave.Saw, Hz(midi), len, Envelope.Pad(0.02f, len * 0.4f), gain) with { LowPass = 2200f, VibratoHz = 5f, VibratoDepth = 0.1f });
}

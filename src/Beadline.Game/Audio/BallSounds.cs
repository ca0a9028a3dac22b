/*
 * Synthesises the clips for shots, hits and special balls and stores them in a bank under their
 * names. For each clip, Render is given a callback that layers instrument voices into one float
 * buffer, each voice starting at its own offset in seconds. Noise and random placement use fixed
 * seeds, and layers within a clip use different ones so their noise does not coincide.
 */
using Beadline.Engine.Audio;
using static Beadline.Audio.Instruments;
using static Beadline.Audio.SoundSynth;

namespace Beadline.Audio;

/// <summary>Sounds of balls and chains: shots, hits, runs, special balls and their blasts.</summary>
internal static class BallSounds
{
    /// <summary>Number of clips in the "combos" list (rising chimes; the game plays the first).</summary>
    public const int ComboLevels = 5;

    /// <summary>
    /// Entries are set through the indexer, so a clip already stored under the same name is
    /// replaced.
    /// </summary>
    public static void AddTo(IDictionary<string, AudioClip> bank)
    {
        bank["shoot"] = Render("shoot", 0.2f, 0.5f, b =>
        {
            Slide(b, 0f, 1100f, 380f, 0.13f, 0.7f, Wave.Triangle);
            Burst(b, 0f, 0.09f, 0.3f, 7000f, 2000f, 11, highPass: 600f);
            Thump(b, 0f, 200f, 90f, 0.08f, 0.4f);
        });
        // The second rising slide begins at 0.06 s, before the first ends at 0.07 s, so the two
        // join without a gap.
        bank["swap"] = Render("swap", 0.18f, 0.45f, b =>
        {
            Slide(b, 0f, 520f, 720f, 0.07f, 0.6f);
            Slide(b, 0.06f, 820f, 1040f, 0.1f, 0.6f);
        });
        bank["hit"] = Render("hit", 0.12f, 0.55f, b =>
        {
            Burst(b, 0f, 0.03f, 0.7f, 16000f, 8000f, 12, highPass: 1500f);
            Blip(b, 0f, 3100f, 0.05f, 0.5f, Wave.Sine);
            Blip(b, 0f, 4700f, 0.03f, 0.25f, Wave.Sine);
            Thump(b, 0f, 320f, 150f, 0.06f, 0.35f);
        });
        // MIDI notes, one root for each combo level, so the array must hold at least ComboLevels
        // entries.
        int[] roots = [72, 74, 76, 79, 81];
        for (int k = 0; k < ComboLevels; k++)
        {
            int r = roots[k];
            // The first two levels play a major triad; later ones add the octave. Level 2, for
            // example, has root 76 and plays 76, 80, 83, 88.
            int[] notes = k < 2 ? [r, r + 4, r + 7] : [r, r + 4, r + 7, r + 12];
            bank["combos" + k] = Render("combos" + k, 0.6f, 0.6f, b =>
            {
                Thump(b, 0f, 500f, 200f, 0.06f, 0.4f);
                Arpeggio(b, 0.01f, 0.05f, 0.3f, 0.5f, notes);
                // Echo comes last because it works on what is already in the buffer.
                Echo(b, 0.09f, 0.25f);
            });
        }
        bank["ice"] = Render("ice", 0.45f, 0.55f, b =>
        {
            Burst(b, 0f, 0.05f, 0.8f, 20000f, 8000f, 21, highPass: 2500f);
            Burst(b, 0f, 0.25f, 0.3f, 14000f, 9000f, 22, highPass: 4000f);
            // Notes are drawn from 96 to 109 and then moved onto a pentatonic scale, so 107
            // becomes 105. The last bell starts before 0.23 s and has faded by about 0.41 s.
            Sparkle(b, 0.01f, 0.22f, 7, 0.3f, 23, 96, 110);
        });
        bank["vine"] = Render("vine", 0.35f, 0.5f, b =>
        {
            Burst(b, 0f, 0.05f, 0.7f, 6000f, 2000f, 31);
            Whoosh(b, 0.02f, 0.25f, 0.35f, 3000f, 1200f, 32, highPass: 800f);
            Mallet(b, 0f, 196f, 0.2f, 0.5f);
        });
        bank["cover"] = Render("cover", 0.3f, 0.5f, b =>
        {
            Thump(b, 0f, 420f, 160f, 0.12f, 0.8f);
            Burst(b, 0f, 0.06f, 0.6f, 9000f, 3000f, 41, highPass: 1500f);
            Blip(b, 0.03f, 880f, 0.12f, 0.3f);
        });
        bank["lava"] = Render("lava", 0.75f, 0.6f, Lava);
        bank["key"] = Render("key", 0.55f, 0.5f, b =>
        {
            Burst(b, 0f, 0.02f, 0.5f, 15000f, 9000f, 51, highPass: 3000f);
            Bell(b, 0f, 1760f, 0.3f, 0.6f);
            // A multiple of 2.76 lies off the bell's own overtones at 2, 3 and 5.4, which gives
            // the strike a metallic edge.
            Blip(b, 0f, 1760f * 2.76f, 0.06f, 0.15f, Wave.Sine);
            Bell(b, 0.09f, 2349f, 0.4f, 0.5f);
        });
        bank["random"] = Render("random", 0.7f, 0.5f, b =>
        {
            Arpeggio(b, 0f, 0.04f, 0.25f, 0.5f, 84, 86, 88, 91, 93, 96);
            Echo(b, 0.09f, 0.3f);
        });
        bank["color"] = Render("color", 0.95f, 0.55f, b =>
        {
            Arpeggio(b, 0f, 0.03f, 0.3f, 0.4f, 72, 74, 76, 79, 81, 84, 86, 88, 91, 93, 96);
            Chord(b, 0.05f, 0.6f, 0.12f, Wave.Triangle, false, 84, 88, 91);
            Sparkle(b, 0.25f, 0.4f, 6, 0.2f, 61);
        });
        bank["arrow"] = Render("arrow", 0.26f, 0.45f, b =>
        {
            // The decay lasts as long as the tone, and the envelope's 5 ms release brings the end
            // to exactly zero, which avoids a click.
            SoundSynth.Add(b, 0f, new Tone(Wave.Square, 2200f, 500f, 0.22f, Envelope.Pluck(0.22f), 0.5f) with { VibratoHz = 30f, VibratoDepth = 0.5f, LowPass = 5000f });
            Slide(b, 0f, 1100f, 250f, 0.22f, 0.3f, Wave.Saw);
        });
        bank["ballBomb"] = Render("ballBomb", 1f, 0.85f, b =>
        {
            Burst(b, 0f, 0.9f, 1f, 6000f, 150f, 71);
            Thump(b, 0f, 110f, 35f, 0.6f, 1f);
            Burst(b, 0f, 0.05f, 0.5f, 20000f, 12000f, 72, highPass: 2000f);
        });
        bank["energyBomb"] = Render("energyBomb", 1.05f, 0.8f, b =>
        {
            SoundSynth.Add(b, 0f, new Tone(Wave.Sine, 200f, 900f, 0.15f, Envelope.Pad(0.1f, 0.04f), 0.4f));
            // The blast starts at 0.12 s, just after the rising tone begins its release at 0.11 s,
            // so the charge runs into the explosion.
            Burst(b, 0.12f, 0.8f, 0.8f, 8000f, 300f, 81);
            Thump(b, 0.12f, 140f, 45f, 0.5f, 0.9f);
            Sparkle(b, 0.15f, 0.5f, 8, 0.2f, 82);
        });
        bank["energyFull"] = Render("energyFull", 0.95f, 0.55f, b =>
        {
            SoundSynth.Add(b, 0f, new Tone(Wave.Saw, 220f, 880f, 0.4f, Envelope.Pad(0.3f, 0.08f), 0.35f) with { LowPass = 2500f });
            SoundSynth.Add(b, 0f, new Tone(Wave.Sine, 440f, 1760f, 0.4f, Envelope.Pad(0.3f, 0.08f), 0.3f));
            // Starts 0.02 s before the two sweeps end, so the chime takes over as they fade out.
            Arpeggio(b, 0.38f, 0.03f, 0.5f, 0.5f, 84, 88, 91, 96);
            Sparkle(b, 0.4f, 0.4f, 6, 0.15f, 91);
        });
    }

    // Sizzle and crackle over a low splash, with bubbles rising through it.
    private static void Lava(float[] b)
    {
        Whoosh(b, 0f, 0.65f, 0.3f, 9000f, 5000f, 101, highPass: 2500f);
        Thump(b, 0f, 150f, 60f, 0.3f, 0.7f);
        var rng = new XorShift(102);
        for (int i = 0; i < 6; i++)
        {
            // Bubbles come about 0.09 s apart with up to 0.04 s of jitter. The last begins before
            // 0.54 s and ends before 0.6 s, while the hiss is still sounding. Each pass draws
            // time, start pitch and end pitch in that order, so reordering the calls changes the
            // sound.
            float t = 0.05f + 0.09f * i + rng.NextUnit() * 0.04f;
            Slide(b, t, 180f + 80f * rng.NextUnit(), 420f + 200f * rng.NextUnit(), 0.06f, 0.35f);
            Burst(b, t + 0.02f, 0.015f, 0.3f, 12000f, 8000f, 103 + (uint)i, highPass: 2000f);
        }
    }
}

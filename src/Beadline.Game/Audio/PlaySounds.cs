/*
 * Registers the clips heard during a level, each as a length, a peak level and a callback that
 * draws it on demand. Most callbacks are short stacks of tones and noise placed by start time;
 * Rolling is long enough to be a method of its own and scatters its hits with a seeded generator.
 * Seeds are fixed numbers, so a clip comes out the same whenever it is drawn. ToSamples rescales
 * each finished mix to the level given to Render, so gains inside a callback only balance its
 * layers.
 */
using Beadline.Engine.Audio;
using static Beadline.Audio.Instruments;
using static Beadline.Audio.SoundSynth;

namespace Beadline.Audio;

/// <summary>Sounds of the level run: scoring ticks, stars, power-ups, flowers, the chains' roll and the end hole.</summary>
internal static class PlaySounds
{
    public static void AddTo(IDictionary<string, AudioClip> bank)
    {
        // Repeats every 0.04 s during the end-of-level count, so it is tiny and quiet.
        bank["pathScore"] = Render("pathScore", 0.04f, 0.3f, b =>
        {
            Blip(b, 0f, 1568f, 0.035f, 0.5f, Wave.Sine);
            Blip(b, 0f, 3136f, 0.02f, 0.15f, Wave.Sine);
        });
        bank["game_star_fly_end"] = Render("game_star_fly_end", 0.65f, 0.55f, b =>
        {
            Bell(b, 0f, Hz(88), 0.45f, 0.5f);
            Bell(b, 0.06f, Hz(96), 0.5f, 0.5f);
            Sparkle(b, 0.05f, 0.3f, 5, 0.15f, 201);
        });
        bank["buff"] = Render("buff", 0.4f, 0.5f, b =>
        {
            int[] notes = [79, 84, 88, 91];
            for (int i = 0; i < notes.Length; i++) Blip(b, i * 0.045f, Hz(notes[i]), 0.12f, 0.5f);
            // Lands together with the last blip, at 3 * 0.045 = 0.135 s; change it along with the
            // step.
            Bell(b, 0.135f, Hz(96), 0.25f, 0.3f);
        });
        // Both tones fall by the same ratio (880 to 330, 440 to 165) over the same time, so they
        // glide an octave apart, with vibrato only on the upper one.
        bank["slow"] = Render("slow", 0.7f, 0.5f, b =>
        {
            var env = Envelope.Pad(0.02f, 0.3f);
            SoundSynth.Add(b, 0f, new Tone(Wave.Triangle, 880f, 330f, 0.65f, env, 0.5f) with { VibratoHz = 6f, VibratoDepth = 0.4f, LowPass = 2000f });
            SoundSynth.Add(b, 0f, new Tone(Wave.Sine, 440f, 165f, 0.65f, env, 0.4f));
        });
        bank["stop"] = Render("stop", 0.5f, 0.5f, b =>
        {
            Blip(b, 0f, 784f, 0.12f, 0.5f, Wave.Square);
            Blip(b, 0.12f, 523f, 0.3f, 0.5f, Wave.Square);
            Burst(b, 0.12f, 0.3f, 0.12f, 16000f, 10000f, 211, highPass: 5000f);
        });
        // For noise, the two frequencies set how often a new random value is drawn, so the hiss
        // brightens while the triangle under it drops an octave.
        bank["back"] = Render("back", 0.6f, 0.5f, b =>
        {
            SoundSynth.Add(b, 0f, new Tone(Wave.Noise, 1500f, 6000f, 0.55f, new Envelope(0.4f, 0f, 1f, 0.15f), 0.5f) with { Seed = 221, HighPass = 500f });
            SoundSynth.Add(b, 0f, new Tone(Wave.Triangle, 700f, 350f, 0.55f, Envelope.Pad(0.05f, 0.2f), 0.4f) with { LowPass = 2500f });
        });
        bank["flower"] = Render("flower", 0.5f, 0.5f, b =>
        {
            SoundSynth.Add(b, 0f, new Tone(Wave.Triangle, 300f, 700f, 0.25f, Envelope.Pluck(0.25f), 0.6f) with { VibratoHz = 12f, VibratoDepth = 1f, LowPass = 3000f });
            Bell(b, 0.05f, Hz(93), 0.3f, 0.4f);
            Bell(b, 0.1f, Hz(100), 0.3f, 0.3f);
        });
        // The length must match the 1.6 s written into Rolling.
        bank[SoundBank.Rolling] = Render(SoundBank.Rolling, 1.6f, 0.5f, Rolling);
        bank[SoundBank.BlackHole1] = Render(SoundBank.BlackHole1, 1.1f, 0.6f, b =>
        {
            SoundSynth.Add(b, 0f, new Tone(Wave.Saw, 300f, 60f, 1.05f, Envelope.Pad(0.1f, 0.5f), 0.5f) with { LowPass = 900f, VibratoHz = 7f, VibratoDepth = 1.5f });
            Whoosh(b, 0f, 1.05f, 0.5f, 4000f, 300f, 231);
        });
        // The sweep ends at 0.25 s, and the thump enters 0.03 s earlier so that no gap opens
        // between them.
        bank[SoundBank.BlackHole2] = Render(SoundBank.BlackHole2, 1f, 0.6f, b =>
        {
            SoundSynth.Add(b, 0f, new Tone(Wave.Sine, 80f, 1200f, 0.25f, Envelope.Pad(0.15f, 0.08f), 0.5f));
            Thump(b, 0.22f, 160f, 40f, 0.5f, 0.8f);
            Sparkle(b, 0.25f, 0.5f, 8, 0.2f, 241);
        });
    }

    // A low rumble with the patter of many small ball contacts.
    private static void Rolling(float[] b)
    {
        Whoosh(b, 0f, 1.6f, 0.6f, 400f, 250f, 251);
        // Created inside the method, so every drawing restarts the same sequence.
        var rng = new XorShift(252);
        // Each pass draws a gain, then a noise seed, then the gap to the next hit; adding or
        // reordering a draw changes all the hits after it. Stopping at 1.55 s lets the last 0.015
        // s hit finish before the closing fade at 1.59 s.
        for (float t = 0.02f; t < 1.55f; t += 0.03f + 0.04f * rng.NextUnit())
            Burst(b, t, 0.015f, 0.1f + 0.15f * rng.NextUnit(), 8000f, 5000f, rng.NextUInt(), highPass: 1500f);
    }
}

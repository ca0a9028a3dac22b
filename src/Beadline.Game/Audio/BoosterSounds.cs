/*
 * Synthesises the booster clips and stores them in the bank by name, layering tones and noise in a
 * buffer for each. Crackles are scattered by generators with fixed seeds, so their pattern is the
 * same on each run.
 */
using Beadline.Engine.Audio;
using static Beadline.Audio.Instruments;
using static Beadline.Audio.SoundSynth;

namespace Beadline.Audio;

/// <summary>Sounds of the booster bar and its boosters.</summary>
internal static class BoosterSounds
{
    public static void AddTo(IDictionary<string, AudioClip> bank)
    {
        bank["generic_click"] = Render("generic_click", 0.08f, 0.45f, b =>
        {
            Slide(b, 0f, 600f, 1200f, 0.05f, 0.6f);
            Burst(b, 0f, 0.01f, 0.3f, 12000f, 9000f, 301, highPass: 2000f);
        });
        bank["lightning"] = Render("lightning", 1.2f, 0.85f, b =>
        {
            Burst(b, 0f, 0.12f, 1f, 22000f, 9000f, 311, highPass: 1200f);
            var rng = new XorShift(312);
            // Each crackle draws its time, gain and noise seed in that order: it starts between
            // 0.03 and 0.33 s with a gain from 0.2 to 0.7.
            for (int i = 0; i < 7; i++)
                Burst(b, 0.03f + 0.3f * rng.NextUnit(), 0.03f, 0.5f * rng.NextUnit() + 0.2f, 18000f, 6000f, rng.NextUInt(), highPass: 1500f);
            Whoosh(b, 0.05f, 1.1f, 0.7f, 300f, 120f, 313);
            Thump(b, 0f, 90f, 40f, 0.6f, 0.6f);
        });
        bank["hammer"] = Render("hammer", 0.42f, 0.8f, b =>
        {
            Thump(b, 0f, 160f, 55f, 0.3f, 1f);
            Burst(b, 0f, 0.04f, 0.7f, 9000f, 3000f, 321);
            Mallet(b, 0f, 220f, 0.2f, 0.3f);
        });
        bank["twister"] = Render("twister", 1.3f, 0.6f, b =>
        {
            Whoosh(b, 0f, 1.3f, 0.6f, 800f, 2500f, 331, highPass: 300f);
            SoundSynth.Add(b, 0f, new Tone(Wave.Sine, 500f, 1200f, 1.3f, Envelope.Pad(0.4f, 0.6f), 0.2f) with { VibratoHz = 5f, VibratoDepth = 3f });
            // Tremolo shapes what the buffer already holds, so it must follow both layers.
            Tremolo(b, 6f, 0.4f);
        });
        bank["meteorolite"] = Render("meteorolite", 0.8f, 0.7f, b =>
        {
            SoundSynth.Add(b, 0f, new Tone(Wave.Sine, 2000f, 400f, 0.45f, Envelope.Pad(0.1f, 0.1f), 0.25f));
            Whoosh(b, 0f, 0.45f, 0.3f, 3000f, 800f, 341);
            // The impact lands at 0.42 s, during the falling tone's release from 0.35 to 0.45 s,
            // so no silence separates fall and crash.
            Thump(b, 0.42f, 130f, 45f, 0.35f, 0.9f);
            Burst(b, 0.42f, 0.25f, 0.6f, 5000f, 400f, 342);
        });
        bank["fireBall"] = Render("fireBall", 0.75f, 0.7f, b =>
        {
            Whoosh(b, 0f, 0.7f, 0.8f, 1500f, 4000f, 351, highPass: 200f);
            SoundSynth.Add(b, 0f, new Tone(Wave.Saw, 90f, 60f, 0.7f, Envelope.Pad(0.1f, 0.4f), 0.4f) with { LowPass = 400f });
            var rng = new XorShift(352);
            // Eight 12 ms crackles start between 0.05 and 0.6 s, all inside the 0.7 s roar.
            for (int i = 0; i < 8; i++)
                Burst(b, 0.05f + 0.55f * rng.NextUnit(), 0.012f, 0.3f, 14000f, 9000f, rng.NextUInt(), highPass: 2500f);
        });
    }
}

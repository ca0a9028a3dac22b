using Beadline.Bosses;
using Beadline.Engine.Audio;
using static Beadline.Audio.Instruments;
using static Beadline.Audio.SoundSynth;

namespace Beadline.Audio;

/// <summary>Sounds of the bosses: the attack's cast, a hit, the shield going up, the jump to the other stand, the death.</summary>
internal static class BossSounds
{
    public static void AddTo(IDictionary<string, AudioClip> bank)
    {
        // A snarl rising into a swish as the boss lets fly.
        bank[BossSoundNames.Attack] = Render(BossSoundNames.Attack, 0.7f, 0.55f, b =>
        {
            SoundSynth.Add(b, 0f, new Tone(Wave.Saw, 110f, 220f, 0.35f, Envelope.Pad(0.05f, 0.15f), 0.5f) with { LowPass = 900f, VibratoHz = 9f, VibratoDepth = 2f });
            Whoosh(b, 0.25f, 0.4f, 0.5f, 1500f, 7000f, 301, highPass: 600f);
            Slide(b, 0.28f, 400f, 1200f, 0.25f, 0.3f, Wave.Triangle);
        });
        // A heavy thud and a grunt.
        bank[BossSoundNames.Hit] = Render(BossSoundNames.Hit, 0.4f, 0.6f, b =>
        {
            Thump(b, 0f, 180f, 60f, 0.25f, 0.8f);
            Burst(b, 0f, 0.08f, 0.4f, 9000f, 3000f, 311, highPass: 800f);
            SoundSynth.Add(b, 0.04f, new Tone(Wave.Square, 150f, 90f, 0.2f, Envelope.Pluck(0.2f), 0.25f) with { LowPass = 700f });
        });
        // A shimmering hum that swells as the bubble closes.
        bank[BossSoundNames.Shield] = Render(BossSoundNames.Shield, 0.9f, 0.5f, b =>
        {
            SoundSynth.Add(b, 0f, new Tone(Wave.Sine, 330f, 660f, 0.8f, Envelope.Pad(0.2f, 0.4f), 0.4f) with { VibratoHz = 7f, VibratoDepth = 0.6f });
            SoundSynth.Add(b, 0f, new Tone(Wave.Triangle, 495f, 990f, 0.8f, Envelope.Pad(0.25f, 0.4f), 0.25f));
            Sparkle(b, 0.2f, 0.5f, 6, 0.15f, 321);
        });
        // A quick whoosh away and a landing.
        bank[BossSoundNames.Move] = Render(BossSoundNames.Move, 0.5f, 0.5f, b =>
        {
            Whoosh(b, 0f, 0.3f, 0.5f, 6000f, 1200f, 331, highPass: 400f);
            Thump(b, 0.28f, 140f, 50f, 0.2f, 0.6f);
        });
        // A long falling roar, a crash and a rain of sparkles.
        bank[BossSoundNames.Die] = Render(BossSoundNames.Die, 1.8f, 0.65f, b =>
        {
            SoundSynth.Add(b, 0f, new Tone(Wave.Saw, 220f, 45f, 1.1f, Envelope.Pad(0.05f, 0.5f), 0.5f) with { LowPass = 1200f, VibratoHz = 6f, VibratoDepth = 3f });
            Thump(b, 0.9f, 120f, 30f, 0.5f, 0.9f);
            Burst(b, 0.9f, 0.4f, 0.4f, 8000f, 1500f, 341, highPass: 300f);
            Sparkle(b, 1.1f, 0.6f, 10, 0.2f, 342);
        });
    }
}

/*
 * Registers the panel and map clips in the bank it is given. Each Render call stores only a name,
 * length, peak level and drawing callback; the callback mixes its layers into a silent buffer when
 * the samples are needed. Times inside a callback are seconds from the start of that clip, and
 * layers are summed, so the times shape the sound and the order of statements does not. Except for
 * the looped wheel, clips get short edge fades, so layers should finish before the last 10 ms.
 */
using Beadline.Engine.Audio;
using static Beadline.Audio.Instruments;
using static Beadline.Audio.SoundSynth;

namespace Beadline.Audio;

/// <summary>Sounds of panels and the map: clicks, refusals, rewards, chests, the wheel, stars.</summary>
internal static class PanelSounds
{
    /// <summary>Number of clips in the map's star-arrival list (a rising pentatonic run).</summary>
    public const int StarCount = 5;

    /// <summary>
    /// SoundBank.Build later merges the groups with Dictionary.Add, which throws on a repeated key,
    /// so a name used here must not occur in another group.
    /// </summary>
    public static void AddTo(IDictionary<string, AudioClip> bank)
    {
        bank[SoundBank.Click] = Render(SoundBank.Click, 0.07f, 0.45f, b =>
        {
            Thump(b, 0f, 900f, 600f, 0.04f, 0.7f);
            Mallet(b, 0f, 1320f, 0.05f, 0.3f);
        });
        // Two tones that each slide down about a semitone, the second starting lower, 0.02 s after
        // the first ends.
        bank[SoundBank.Failure] = Render(SoundBank.Failure, 0.6f, 0.45f, b =>
        {
            SoundSynth.Add(b, 0f, new Tone(Wave.Square, 392f, 370f, 0.18f, Envelope.Pad(0.01f, 0.06f), 0.5f) with { LowPass = 1200f });
            SoundSynth.Add(b, 0.2f, new Tone(Wave.Square, 311f, 294f, 0.35f, Envelope.Pad(0.01f, 0.2f), 0.5f) with { LowPass = 1200f, VibratoHz = 6f, VibratoDepth = 0.3f });
        });
        bank["continuePanel"] = Render("continuePanel", 0.95f, 0.5f, b =>
        {
            Chord(b, 0f, 0.4f, 0.15f, Wave.Triangle, false, 65, 69, 72);
            Chord(b, 0.35f, 0.55f, 0.15f, Wave.Triangle, false, 67, 71, 74);
            Mallet(b, 0f, Hz(81), 0.35f, 0.5f);
            Mallet(b, 0.35f, Hz(83), 0.5f, 0.5f);
        });
        bank["props"] = Render("props", 0.75f, 0.55f, b =>
        {
            Slide(b, 0f, 400f, 1200f, 0.15f, 0.4f);
            Arpeggio(b, 0.1f, 0.05f, 0.35f, 0.5f, 84, 88, 91);
            Sparkle(b, 0.2f, 0.4f, 6, 0.15f, 401);
        });
        // The second tone starts exactly where the first stops, at 0.07 s, and ends at 0.35 s,
        // just as the closing fade begins.
        bank["bankCoin"] = Render("bankCoin", 0.36f, 0.45f, b =>
        {
            SoundSynth.Add(b, 0f, Tone.Steady(Wave.Square, 988f, 0.07f, Envelope.Pad(0.002f, 0.01f), 0.4f) with { LowPass = 6000f });
            SoundSynth.Add(b, 0.07f, Tone.Steady(Wave.Square, 1319f, 0.28f, Envelope.Pluck(0.28f), 0.4f) with { LowPass = 6000f });
        });
        bank[SoundBank.Reward] = Render(SoundBank.Reward, 1f, 0.55f, b =>
        {
            Arpeggio(b, 0f, 0.06f, 0.45f, 0.5f, 84, 88, 91, 96);
            Chord(b, 0.18f, 0.7f, 0.12f, Wave.Triangle, false, 72, 76, 79);
            Sparkle(b, 0.25f, 0.5f, 7, 0.15f, 411);
        });
        // A wavering saw rises for 0.3 s, and the thump at 0.28 s covers its end before the bright
        // notes enter.
        bank[SoundBank.Chest] = Render(SoundBank.Chest, 1.2f, 0.55f, b =>
        {
            SoundSynth.Add(b, 0f, new Tone(Wave.Saw, 140f, 220f, 0.3f, Envelope.Pad(0.05f, 0.1f), 0.3f) with { LowPass = 700f, VibratoHz = 9f, VibratoDepth = 0.8f });
            Thump(b, 0.28f, 200f, 90f, 0.12f, 0.6f);
            Arpeggio(b, 0.3f, 0.05f, 0.5f, 0.45f, 79, 84, 88, 91, 96);
            Chord(b, 0.4f, 0.75f, 0.1f, Wave.Triangle, false, 72, 76, 79, 84);
            Sparkle(b, 0.45f, 0.6f, 8, 0.15f, 421);
        });
        // Looped while the wheel spins: eight ticks a second, silent at both ends so the loop joins.
        bank[SoundBank.Wheel] = Render(SoundBank.Wheel, 1f, 0.4f, b =>
        {
            for (int i = 0; i < 8; i++)
            {
                // Half a step of silence at each end keeps the beat even across the join: the last
                // tick at 0.9375 s and the next first one at 0.0625 s are again 0.125 s apart.
                float t = 0.0625f + i * 0.125f;
                Burst(b, t, 0.012f, 0.5f, 12000f, 8000f, 431 + (uint)i, highPass: 2000f);
                Blip(b, t, 2500f, 0.025f, 0.4f, Wave.Sine);
            }
        }, loop: true);
        // Needs at least StarCount notes. Indexes must run from 0 without a gap, because
        // SoundBank.List stops at the first missing name.
        int[] starNotes = [84, 86, 88, 91, 93];
        for (int i = 0; i < StarCount; i++)
        {
            string name = SoundBank.Stars + i;
            // Computed outside the callback, which runs later: reading i there would see its final
            // value, 5.
            float hz = Hz(starNotes[i]);
            bank[name] = Render(name, 0.42f, 0.5f, b =>
            {
                Bell(b, 0f, hz, 0.38f, 0.6f);
                Bell(b, 0f, hz * 0.5f, 0.25f, 0.2f);
            });
        }
    }
}

namespace Beadline.Audio;

/// <summary>Reusable voices built from <see cref="SoundSynth"/> tones, shared by effects and music.</summary>
internal static class Instruments
{
    /// <summary>Glockenspiel-like ding: a sine with quieter, faster-fading overtones.</summary>
    public static void Bell(float[] b, float at, float hz, float dur, float gain, bool wrap = false)
    {
        SoundSynth.Add(b, at, Tone.Steady(Wave.Sine, hz, dur, Envelope.Pluck(dur), gain), wrap);
        SoundSynth.Add(b, at, Tone.Steady(Wave.Sine, hz * 2f, dur * 0.6f, Envelope.Pluck(dur * 0.6f), gain * 0.35f), wrap);
        SoundSynth.Add(b, at, Tone.Steady(Wave.Sine, hz * 3f, dur * 0.35f, Envelope.Pluck(dur * 0.35f), gain * 0.12f), wrap);
        SoundSynth.Add(b, at, Tone.Steady(Wave.Sine, hz * 5.4f, dur * 0.12f, Envelope.Pluck(dur * 0.12f), gain * 0.05f), wrap);
    }

    /// <summary>Soft mallet note (marimba-like): triangle body, sine octave, rounded with a low-pass.</summary>
    public static void Mallet(float[] b, float at, float hz, float dur, float gain, bool wrap = false)
    {
        SoundSynth.Add(b, at, Tone.Steady(Wave.Triangle, hz, dur, Envelope.Pluck(dur, 0.003f), gain) with { LowPass = hz * 6f }, wrap);
        SoundSynth.Add(b, at, Tone.Steady(Wave.Sine, hz * 4f, dur * 0.2f, Envelope.Pluck(dur * 0.2f), gain * 0.15f), wrap);
    }

    /// <summary>Short pitched blip.</summary>
    public static void Blip(float[] b, float at, float hz, float dur, float gain, Wave wave = Wave.Triangle) =>
        SoundSynth.Add(b, at, Tone.Steady(wave, hz, dur, Envelope.Pluck(dur), gain) with { LowPass = wave == Wave.Sine ? 0f : hz * 5f });

    /// <summary>Blip whose pitch slides from <paramref name="fromHz"/> to <paramref name="toHz"/>.</summary>
    public static void Slide(float[] b, float at, float fromHz, float toHz, float dur, float gain, Wave wave = Wave.Sine) =>
        SoundSynth.Add(b, at, new Tone(wave, fromHz, toHz, dur, Envelope.Pluck(dur), gain) with { LowPass = wave == Wave.Sine ? 0f : MathF.Max(fromHz, toHz) * 4f });

    /// <summary>Low body hit: a sine falling in pitch.</summary>
    public static void Thump(float[] b, float at, float fromHz, float toHz, float dur, float gain) =>
        SoundSynth.Add(b, at, new Tone(Wave.Sine, fromHz, toHz, dur, Envelope.Pluck(dur, 0.001f), gain));

    /// <summary>Noise burst, brightness sliding from <paramref name="fromRate"/> to <paramref name="toRate"/>.</summary>
    public static void Burst(float[] b, float at, float dur, float gain, float fromRate, float toRate, uint seed, float highPass = 0f) =>
        SoundSynth.Add(b, at, new Tone(Wave.Noise, fromRate, toRate, dur, Envelope.Pluck(dur, 0.001f), gain) with { Seed = seed, HighPass = highPass });

    /// <summary>Noise swelling in and out (wind, whoosh).</summary>
    public static void Whoosh(float[] b, float at, float dur, float gain, float fromRate, float toRate, uint seed, float highPass = 0f) =>
        SoundSynth.Add(b, at, new Tone(Wave.Noise, fromRate, toRate, dur, new Envelope(dur * 0.4f, 0f, 1f, dur * 0.6f), gain) with { Seed = seed, HighPass = highPass });

    /// <summary>Bell notes in a row, <paramref name="step"/> seconds apart.</summary>
    public static void Arpeggio(float[] b, float at, float step, float noteDur, float gain, params int[] midiNotes)
    {
        for (int i = 0; i < midiNotes.Length; i++) Bell(b, at + i * step, SoundSynth.Hz(midiNotes[i]), noteDur, gain);
    }

    /// <summary>Scattered tiny high bells (glitter), placed by a seeded generator.</summary>
    public static void Sparkle(float[] b, float at, float span, int count, float gain, uint seed, int lowNote = 88, int highNote = 103)
    {
        var rng = new XorShift(seed);
        int[] scale = [0, 2, 4, 7, 9]; // pentatonic: any two sparkles sound well together
        for (int i = 0; i < count; i++)
        {
            float t = at + span * i / count + rng.NextUnit() * span / count * 0.8f;
            int note = lowNote + (int)(rng.NextUnit() * (highNote - lowNote));
            note = note - note % 12 + scale[note % 12 * 5 / 12];
            Bell(b, t, SoundSynth.Hz(note), 0.18f, gain * (0.6f + 0.4f * rng.NextUnit()));
        }
    }

    /// <summary>Held chord with soft attack, for pads.</summary>
    public static void Chord(float[] b, float at, float dur, float gain, Wave wave, bool wrap, params int[] midiNotes)
    {
        foreach (int n in midiNotes)
        {
            float hz = SoundSynth.Hz(n);
            SoundSynth.Add(b, at, Tone.Steady(wave, hz, dur, Envelope.Pad(MathF.Min(0.08f, dur * 0.3f), dur * 0.5f), gain) with { LowPass = 1800f, VibratoHz = 4.5f, VibratoDepth = 0.04f }, wrap);
        }
    }
}

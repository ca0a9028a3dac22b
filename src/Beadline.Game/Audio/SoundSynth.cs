using Beadline.Engine.Audio;

namespace Beadline.Audio;

/// <summary>
/// Procedural sound building blocks. Sounds are mixed in float buffers (nominal range −1..1, any
/// headroom) at 44100 Hz mono and turned into 16-bit clips by <see cref="ToClip"/>, which scales
/// each clip to a chosen peak so nothing ever clips.
/// </summary>
public static class SoundSynth
{
    public const int SampleRate = 44100;

    private const double TwoPi = Math.PI * 2.0;
    private const int EnvelopeBlock = 16;

    /// <summary>Number of samples in <paramref name="seconds"/>.</summary>
    public static int SampleCount(float seconds) => Math.Max(0, (int)MathF.Round(seconds * SampleRate));

    /// <summary>A silent buffer <paramref name="seconds"/> long.</summary>
    public static float[] Buffer(float seconds) => new float[SampleCount(seconds)];

    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float Hz(float midiNote) => 440f * MathF.Pow(2f, (midiNote - 69f) / 12f);

    /// <summary>
    /// Adds <paramref name="tone"/> starting <paramref name="at"/> seconds into
    /// <paramref name="buffer"/>. Without <paramref name="wrap"/> whatever runs past the end is
    /// dropped; with it the overhang continues at the start, which is how loops stay seamless.
    /// </summary>
    public static void Add(float[] buffer, float at, in Tone tone, bool wrap = false)
    {
        int start = SampleCount(at);
        int count = SampleCount(tone.Duration);
        if (count == 0 || buffer.Length == 0 || tone.From <= 0f || tone.To <= 0f) return;

        Wave wave = tone.Wave;
        Envelope envelope = tone.Envelope;
        double freq = tone.From;
        double ratio = Math.Pow(tone.To / (double)tone.From, 1.0 / count);
        double phase = 0.0;
        float vibratoStep = (float)(TwoPi * tone.VibratoHz / SampleRate);
        float vibratoDepth = tone.VibratoDepth * (MathF.Log(2f) / 12f);
        float lowA = tone.LowPass > 0f ? OnePoleCoefficient(tone.LowPass) : 0f;
        float highA = tone.HighPass > 0f ? OnePoleCoefficient(tone.HighPass) : 0f;
        float low = 0f, high = 0f;
        var noise = new XorShift(tone.Seed);
        float from = noise.NextSigned(), next = noise.NextSigned();
        float duration = count / (float)SampleRate;
        float gainEnd = envelope.Gain(0f, duration) * tone.Gain;

        // The envelope is evaluated every EnvelopeBlock samples and interpolated in between.
        for (int block = 0; block < count; block += EnvelopeBlock)
        {
            int blockEnd = Math.Min(count, block + EnvelopeBlock);
            float gainStart = gainEnd;
            gainEnd = envelope.Gain(blockEnd / (float)SampleRate, duration) * tone.Gain;
            float gainStep = (gainEnd - gainStart) / (blockEnd - block);
            for (int i = block; i < blockEnd; i++)
            {
                int index = start + i;
                if (index >= buffer.Length)
                {
                    if (!wrap) return;
                    index %= buffer.Length;
                }

                double dt = vibratoStep > 0f ? freq * (1f + vibratoDepth * MathF.Sin(vibratoStep * i)) / SampleRate : freq / SampleRate;
                if (dt > 0.5) dt = 0.5;
                float s;
                switch (wave)
                {
                    case Wave.Sine: s = MathF.Sin((float)(TwoPi * phase)); break;
                    case Wave.Triangle: s = Triangle(phase); break;
                    case Wave.Square: s = (float)((phase < 0.5 ? 1.0 : -1.0) + Blep(phase, dt) - Blep(phase < 0.5 ? phase + 0.5 : phase - 0.5, dt)); break;
                    case Wave.Saw: s = (float)(2.0 * phase - 1.0 - Blep(phase, dt)); break;
                    default: s = from + (next - from) * (float)phase; break;
                }
                phase += dt;
                if (phase >= 1.0)
                {
                    phase -= 1.0;
                    from = next;
                    next = noise.NextSigned();
                }

                if (lowA > 0f) s = low += lowA * (s - low);
                if (highA > 0f)
                {
                    high += highA * (s - high);
                    s -= high;
                }

                buffer[index] += s * (gainStart + gainStep * (i - block));
                freq *= ratio;
            }
        }
    }

    /// <summary>Adds <paramref name="source"/> scaled by <paramref name="gain"/> at <paramref name="at"/> seconds.</summary>
    public static void Mix(float[] into, float[] source, float at, float gain = 1f, bool wrap = false)
    {
        int start = SampleCount(at);
        for (int i = 0; i < source.Length; i++)
        {
            int index = start + i;
            if (index >= into.Length)
            {
                if (!wrap) break;
                index %= into.Length;
            }
            into[index] += source[i] * gain;
        }
    }

    /// <summary>One-pole low-pass filter in place.</summary>
    public static void LowPass(float[] buffer, float cutoffHz)
    {
        float a = OnePoleCoefficient(cutoffHz), y = 0f;
        for (int i = 0; i < buffer.Length; i++) buffer[i] = y += a * (buffer[i] - y);
    }

    /// <summary>One-pole high-pass filter in place (also removes any DC offset).</summary>
    public static void HighPass(float[] buffer, float cutoffHz)
    {
        float a = OnePoleCoefficient(cutoffHz), y = 0f;
        for (int i = 0; i < buffer.Length; i++)
        {
            y += a * (buffer[i] - y);
            buffer[i] -= y;
        }
    }

    /// <summary>Feedback echo in place: each repeat <paramref name="delay"/> seconds later, <paramref name="feedback"/> as loud.</summary>
    public static void Echo(float[] buffer, float delay, float feedback)
    {
        int d = Math.Max(1, SampleCount(delay));
        for (int i = d; i < buffer.Length; i++) buffer[i] += buffer[i - d] * feedback;
    }

    /// <summary>Loudness wobble in place: gain swings between 1 − <paramref name="depth"/> and 1 at <paramref name="hz"/>.</summary>
    public static void Tremolo(float[] buffer, float hz, float depth)
    {
        double step = TwoPi * hz / SampleRate;
        for (int i = 0; i < buffer.Length; i++)
            buffer[i] *= 1f - depth * 0.5f * (1f - (float)Math.Cos(step * i));
    }

    /// <summary>Linear fades at both ends, in seconds.</summary>
    public static void FadeEdges(float[] buffer, float fadeIn, float fadeOut)
    {
        int n = buffer.Length;
        int a = Math.Min(SampleCount(fadeIn), n), b = Math.Min(SampleCount(fadeOut), n);
        for (int i = 0; i < a; i++) buffer[i] *= i / (float)a;
        for (int i = 0; i < b; i++) buffer[n - 1 - i] *= i / (float)b;
    }

    /// <summary>Largest absolute sample.</summary>
    public static float Peak(float[] buffer)
    {
        float peak = 0f;
        foreach (float s in buffer) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>Draws into a fresh buffer <paramref name="seconds"/> long and makes a clip of it (see <see cref="ToClip"/>).</summary>
    public static AudioClip Render(string name, float seconds, float level, Action<float[]> draw, bool loop = false) =>
        new(name, SampleCount(seconds), () =>
        {
            var buffer = Buffer(seconds);
            draw(buffer);
            return ToSamples(buffer, level, loop);
        }, SampleRate, 1);

    /// <summary>
    /// Scales <paramref name="buffer"/> so its peak is <paramref name="level"/> of full scale
    /// (capped at 0.95) and quantises it. One-shot sounds get 3 ms / 10 ms edge fades so they
    /// start and end at zero; loops are left untouched so their ends still join.
    /// </summary>
    public static AudioClip ToClip(string name, float[] buffer, float level, bool loop = false) =>
        new(name, ToSamples(buffer, level, loop), SampleRate, 1);

    /// <summary>The samples <see cref="ToClip"/> makes of a buffer.</summary>
    public static short[] ToSamples(float[] buffer, float level, bool loop = false)
    {
        if (!loop) FadeEdges(buffer, 0.003f, 0.01f);
        float peak = Peak(buffer);
        float scale = peak > 0f ? Math.Clamp(level, 0f, 0.95f) * 32767f / peak : 0f;
        var samples = new short[buffer.Length];
        for (int i = 0; i < buffer.Length; i++)
            samples[i] = (short)Math.Clamp(MathF.Round(buffer[i] * scale), -32767f, 32767f);
        return samples;
    }

    private static float OnePoleCoefficient(float cutoffHz) =>
        1f - MathF.Exp(-2f * MathF.PI * MathF.Min(cutoffHz, SampleRate * 0.45f) / SampleRate);

    // Triangle starting at zero and rising, like a sine.
    private static float Triangle(double phase)
    {
        double p = phase + 0.25;
        if (p >= 1.0) p -= 1.0;
        return (float)(1.0 - 4.0 * Math.Abs(p - 0.5));
    }

    // Polynomial band-limited step: smooths the jump of a square or saw across one sample.
    private static double Blep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1.0;
        }
        if (t > 1.0 - dt)
        {
            t = (t - 1.0) / dt;
            return t * t + t + t + 1.0;
        }
        return 0.0;
    }
}

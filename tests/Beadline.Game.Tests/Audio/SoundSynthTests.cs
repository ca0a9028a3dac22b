/*
 * Tests the synthesiser from its oscillators up to finished clips. Most tests create a float
 * buffer, mix a tone into it with Add, and then judge it by its peak or by counting upward zero
 * crossings, which gives the frequency. The others examine envelopes, filters, the conversion to
 * 16-bit clips and the seeded random generator directly.
 */
using Beadline.Audio;

namespace Beadline.Game.Tests.Audio;

public sealed class SoundSynthTests
{
    [Theory]
    [InlineData(Wave.Sine)]
    [InlineData(Wave.Triangle)]
    [InlineData(Wave.Square)]
    [InlineData(Wave.Saw)]
    public void Oscillators_run_at_their_frequency_within_unit_range(Wave wave)
    {
        var b = SoundSynth.Buffer(1f);
        SoundSynth.Add(b, 0f, Tone.Steady(wave, 441f, 1f, Envelope.Pad(0.001f, 0.001f)));
        // One second at 441 Hz should cross zero upwards about 441 times; three either way allow
        // for the cycles cut at the ends.
        Assert.InRange(UpwardCrossings(b, 0, b.Length), 438, 444);
        // Band-limited edges may overshoot slightly, never wildly.
        Assert.InRange(SoundSynth.Peak(b), 0.9f, 1.15f);
    }

    [Fact]
    public void Pitch_sweeps_glide_from_start_to_end_frequency()
    {
        var b = SoundSynth.Buffer(1f);
        SoundSynth.Add(b, 0f, new Tone(Wave.Sine, 200f, 800f, 1f, Envelope.Pad(0.001f, 0.001f)));
        // Only a tenth of a second is counted at each end, so crossings times ten gives the
        // frequency there: 75 means 750 Hz.
        int tenth = b.Length / 10;
        Assert.InRange(UpwardCrossings(b, 0, tenth), 19, 24);              // ~ 200–230 Hz
        Assert.InRange(UpwardCrossings(b, b.Length - tenth, tenth), 70, 80); // ~ 700–800 Hz
    }

    [Fact]
    public void Noise_is_seeded_and_bounded()
    {
        var tone = new Tone(Wave.Noise, 22050f, 22050f, 0.2f, Envelope.Pad(0.01f, 0.01f)) { Seed = 7 };
        // Each tone gets its own buffer because Add mixes into what is already there.
        float[] a = SoundSynth.Buffer(0.2f), b = SoundSynth.Buffer(0.2f), c = SoundSynth.Buffer(0.2f);
        SoundSynth.Add(a, 0f, tone);
        SoundSynth.Add(b, 0f, tone);
        SoundSynth.Add(c, 0f, tone with { Seed = 8 });
        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
        Assert.InRange(SoundSynth.Peak(a), 0.3f, 1f);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.01f, 1f)]    // end of attack
    [InlineData(0.06f, 0.5f)]  // after the decay, at sustain
    [InlineData(0.8f, 0.5f)]   // held
    [InlineData(0.999f, 0f)]   // release done by the end
    [InlineData(1.2f, 0f)]     // after the note
    public void Envelope_follows_attack_decay_sustain_release(float t, float expected)
    {
        // For a note of 1 s the attack ends at 0.01, the decay at 0.06, and the release of 0.1
        // begins at 0.9.
        var env = new Envelope(0.01f, 0.05f, 0.5f, 0.1f);
        Assert.Equal(expected, env.Gain(t, 1f), 0.01f);
    }

    [Fact]
    public void Envelope_never_exceeds_one_and_release_starts_from_the_current_level()
    {
        // In a note of 0.25 s the release of 0.2 begins at 0.05, while the decay would run until
        // 0.32. Restarting from full level or from the sustain level would show up as a jump.
        var env = new Envelope(0.02f, 0.3f, 0.2f, 0.2f); // release begins during the decay
        // Each gain becomes the upper limit for the next one, beginning at the full level where
        // the attack ends.
        float previous = 1f;
        for (float t = 0.02f; t < 0.25f; t += 0.001f)
        {
            float g = env.Gain(t, 0.25f);
            Assert.InRange(g, 0f, previous + 1e-5f); // only falls after the attack: no jump up at release
            previous = g;
        }
    }

    [Fact]
    public void Wrapped_notes_continue_at_the_start_of_a_loop()
    {
        var tone = Tone.Steady(Wave.Sine, 440f, 0.2f, Envelope.Pad(0.005f, 0.05f));
        float[] wrapped = SoundSynth.Buffer(0.5f), cut = SoundSynth.Buffer(0.5f);
        // The note runs from 0.4 to 0.6 s in a buffer of 0.5 s, so its last 0.1 s must either wrap
        // to the start or be dropped.
        SoundSynth.Add(wrapped, 0.4f, tone, wrap: true);
        SoundSynth.Add(cut, 0.4f, tone);
        int tenth = SoundSynth.SampleCount(0.1f);
        Assert.True(SoundSynth.Peak(wrapped[..(tenth - 10)]) > 0.3f);
        Assert.Equal(0f, SoundSynth.Peak(cut[..tenth]));
        // Wrapping affects only the overhang; the part inside the buffer must match sample for
        // sample.
        Assert.Equal(wrapped[^tenth..], cut[^tenth..]);
    }

    [Fact]
    public void Filters_pass_their_band_and_cut_the_other()
    {
        float Filtered(float hz, Action<float[]> filter)
        {
            var b = SoundSynth.Buffer(0.5f);
            SoundSynth.Add(b, 0f, Tone.Steady(Wave.Sine, hz, 0.5f, Envelope.Pad(0.001f, 0.001f)));
            filter(b);
            // Only the second half is measured, so the filter's settling at the start does not
            // count as leakage.
            return SoundSynth.Peak(b[(b.Length / 2)..]);
        }
        Assert.True(Filtered(100f, b => SoundSynth.LowPass(b, 500f)) > 0.95f);
        Assert.True(Filtered(8000f, b => SoundSynth.LowPass(b, 500f)) < 0.1f);
        Assert.True(Filtered(8000f, b => SoundSynth.HighPass(b, 500f)) > 0.95f);
        Assert.True(Filtered(50f, b => SoundSynth.HighPass(b, 2000f)) < 0.05f);
    }

    [Fact]
    public void Clips_are_scaled_to_their_level_with_silent_edges_unless_looped()
    {
        // At 44100 Hz these 4410 equal samples last 0.1 s, long enough for the middle to lie clear
        // of both fades.
        float[] Steady(float value) => Enumerable.Repeat(value, 4410).ToArray();

        var loud = SoundSynth.ToClip("x", Steady(-3f), 2f); // asks for more than full scale
        // The level of 2 is held to 0.95, so the middle sample is -31129, with the input's sign
        // kept.
        Assert.Equal(-(int)MathF.Round(0.95f * 32767f), loud.Samples[2205]);
        Assert.Equal(0, loud.Samples[0]);
        Assert.Equal(0, loud.Samples[^1]);
        Assert.True(loud.Samples[SoundSynth.SampleCount(0.0015f)] is < -10000 and > -20000); // mid fade-in

        var loop = SoundSynth.ToClip("y", Steady(0.1f), 0.5f, loop: true);
        // Input is scaled by its peak, so 0.1 still reaches the requested half level: 0.5 times
        // 32767 is 16383.5, rounded to 16384. All samples match because a loop gets no fades.
        Assert.All(loop.Samples, s => Assert.Equal(16384, s));

        // A silent buffer has a peak of 0, so scaling by it must not divide by zero.
        Assert.All(SoundSynth.ToClip("z", SoundSynth.Buffer(0.1f), 0.5f).Samples, s => Assert.Equal(0, s));
    }

    [Fact]
    public void XorShift_repeats_per_seed_and_stays_in_range()
    {
        var a = new XorShift(0);
        var b = new XorShift(0);
        for (int i = 0; i < 1000; i++)
        {
            float x = a.NextSigned();
            Assert.Equal(x, b.NextSigned());
            // The upper limit is the largest float below 1, so a result of exactly 1 fails.
            Assert.InRange(x, -1f, 0.99999995f);
            Assert.InRange(a.NextUnit(), 0f, 0.99999995f);
            // Draws from the second generator only to keep both at the same position; without it
            // the next comparison would be out of step.
            b.NextUnit();
        }
    }

    /// <summary>
    /// Counts steps from below zero to zero or above, so a sample of exactly 0 is counted once.
    /// Starting at start + 1 keeps the look back inside the window.
    /// </summary>
    private static int UpwardCrossings(float[] b, int start, int count)
    {
        int n = 0;
        for (int i = start + 1; i < start + count; i++) if (b[i - 1] < 0f && b[i] >= 0f) n++;
        return n;
    }
}

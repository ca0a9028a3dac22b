namespace Beadline.Audio;

/// <summary>
/// One synthesised note: a wave whose frequency slides exponentially from <see cref="From"/> to
/// <see cref="To"/> Hz over <see cref="Duration"/> seconds, shaped by <see cref="Envelope"/>.
/// For <see cref="Wave.Noise"/> the frequency is the rate of new random points (higher = brighter).
/// </summary>
public readonly record struct Tone(Wave Wave, float From, float To, float Duration, Envelope Envelope, float Gain = 1f)
{
    /// <summary>A steady note.</summary>
    public static Tone Steady(Wave wave, float hz, float duration, Envelope envelope, float gain = 1f) =>
        new(wave, hz, hz, duration, envelope, gain);

    /// <summary>Vibrato rate in Hz (0 = none).</summary>
    public float VibratoHz { get; init; }

    /// <summary>Vibrato depth in semitones.</summary>
    public float VibratoDepth { get; init; }

    /// <summary>One-pole low-pass cutoff in Hz applied to this note (0 = none).</summary>
    public float LowPass { get; init; }

    /// <summary>One-pole high-pass cutoff in Hz applied to this note (0 = none).</summary>
    public float HighPass { get; init; }

    /// <summary>Seed of the noise wave.</summary>
    public uint Seed { get; init; } = 1;
}

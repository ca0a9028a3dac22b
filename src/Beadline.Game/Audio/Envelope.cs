namespace Beadline.Audio;

/// <summary>
/// Attack/decay/sustain/release loudness curve over a note of known length. Decay and release
/// fall on a squared curve, which sounds closer to a natural decay than a straight line; the
/// release always reaches exactly zero at the end of the note.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A struck sound: near-instant attack, then a fall to silence over <paramref name="decay"/>.</summary>
    public static Envelope Pluck(float decay, float attack = 0.002f) => new(attack, decay, 0f, 0.005f);

    /// <summary>A held sound with soft ends.</summary>
    public static Envelope Pad(float attack, float release) => new(attack, 0f, 1f, release);

    /// <summary>Loudness (0..1) at <paramref name="t"/> seconds into a note <paramref name="duration"/> long.</summary>
    public float Gain(float t, float duration)
    {
        if (t < 0f || t >= duration) return 0f;
        float releaseStart = MathF.Max(0f, duration - Release);
        if (t < releaseStart || Release <= 0f) return Hold(t);
        float x = (t - releaseStart) / (duration - releaseStart);
        float y = 1f - x;
        return Hold(releaseStart) * y * y;
    }

    private float Hold(float t)
    {
        if (t < Attack) return t / Attack;
        if (Decay <= 0f) return Sustain;
        float x = (t - Attack) / Decay;
        if (x >= 1f) return Sustain;
        float y = 1f - x;
        return Sustain + (1f - Sustain) * y * y;
    }
}

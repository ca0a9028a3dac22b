namespace Beadline.Audio;

/// <summary>Oscillator shapes of a <see cref="Tone"/>.</summary>
public enum Wave
{
    Sine,
    Triangle,
    /// <summary>Band-limited square (PolyBLEP edges).</summary>
    Square,
    /// <summary>Band-limited rising saw (PolyBLEP edge).</summary>
    Saw,
    /// <summary>Smooth noise: random points at the tone's frequency, joined linearly.</summary>
    Noise,
}

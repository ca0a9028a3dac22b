using Beadline.Engine.Audio;
using static Beadline.Audio.SoundSynth;

namespace Beadline.Audio;

/// <summary>
/// A music loop being written: notes placed by beat into a buffer exactly a whole number of bars
/// long. Every note is written with wrap-around, so tails that ring past the last bar continue at
/// the start and the loop joins without a seam.
/// </summary>
internal sealed class LoopScore
{
    public LoopScore(float bpm, int bars, int beatsPerBar = 4)
    {
        Beat = 60f / bpm;
        Buffer = SoundSynth.Buffer(Seconds(bpm, bars, beatsPerBar));
    }

    /// <summary>The length of a loop of that tempo and size, in seconds.</summary>
    public static float Seconds(float bpm, int bars, int beatsPerBar = 4) => bars * beatsPerBar * (60f / bpm);

    /// <summary>Seconds per beat.</summary>
    public float Beat { get; }

    public float[] Buffer { get; }

    public void Lead(float beat, float beats, int midi, float gain)
    {
        float hz = Hz(midi), len = beats * Beat + 0.2f;
        Instruments.Mallet(Buffer, beat * Beat, hz, len, gain, wrap: true);
        Add(Buffer, beat * Beat, Tone.Steady(Wave.Sine, hz * 2f, len * 0.5f, Envelope.Pluck(len * 0.5f), gain * 0.25f), wrap: true);
    }

    public void SquareLead(float beat, float beats, int midi, float gain) =>
        Add(Buffer, beat * Beat, Tone.Steady(Wave.Square, Hz(midi), beats * Beat, new Envelope(0.01f, 0.15f, 0.6f, 0.06f), gain) with { LowPass = 2400f, VibratoHz = 5.5f, VibratoDepth = 0.08f }, wrap: true);

    public void Bass(float beat, float beats, int midi, float gain)
    {
        float len = beats * Beat;
        Add(Buffer, beat * Beat, Tone.Steady(Wave.Triangle, Hz(midi), len, new Envelope(0.005f, len * 0.6f, 0.3f, 0.05f), gain) with { LowPass = 700f }, wrap: true);
        Add(Buffer, beat * Beat, Tone.Steady(Wave.Sine, Hz(midi), len, new Envelope(0.005f, len * 0.6f, 0.3f, 0.05f), gain * 0.6f), wrap: true);
    }

    /// <summary>A soft held chord over <paramref name="beats"/>, overlapping the next slightly.</summary>
    public void Pad(float beat, float beats, float gain, params int[] midiNotes)
    {
        float len = beats * Beat + 0.25f;
        foreach (int n in midiNotes)
            Add(Buffer, beat * Beat, Tone.Steady(Wave.Triangle, Hz(n), len, Envelope.Pad(0.12f, 0.35f), gain) with { LowPass = 1500f, VibratoHz = 4f, VibratoDepth = 0.05f }, wrap: true);
    }

    public void Pluck(float beat, int midi, float gain) =>
        Instruments.Mallet(Buffer, beat * Beat, Hz(midi), 0.25f, gain, wrap: true);

    public void Kick(float beat, float gain) =>
        Add(Buffer, beat * Beat, new Tone(Wave.Sine, 130f, 45f, 0.18f, Envelope.Pluck(0.18f, 0.001f), gain), wrap: true);

    public void Snare(float beat, float gain, uint seed)
    {
        Add(Buffer, beat * Beat, new Tone(Wave.Noise, 9000f, 5000f, 0.12f, Envelope.Pluck(0.12f, 0.001f), gain) with { Seed = seed, HighPass = 1200f }, wrap: true);
        Add(Buffer, beat * Beat, new Tone(Wave.Sine, 220f, 160f, 0.07f, Envelope.Pluck(0.07f, 0.001f), gain * 0.5f), wrap: true);
    }

    public void Shaker(float beat, float gain, uint seed) =>
        Add(Buffer, beat * Beat, new Tone(Wave.Noise, 16000f, 12000f, 0.04f, new Envelope(0.008f, 0.03f, 0f, 0.002f), gain) with { Seed = seed, HighPass = 6000f }, wrap: true);

    public AudioClip ToClip(string name, float level) => SoundSynth.ToClip(name, Buffer, level, loop: true);

    public short[] ToSamples(float level) => SoundSynth.ToSamples(Buffer, level, loop: true);
}

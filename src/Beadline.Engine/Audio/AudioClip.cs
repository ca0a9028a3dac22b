namespace Beadline.Engine.Audio;

/// <summary>
/// A sound held as 16-bit signed PCM samples (interleaved when stereo). Clips are synthesised by
/// the game or read from WAV files; the host turns them into playable sounds.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, short[] samples, int sampleRate = 44100, int channels = 1)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }
    public short[] Samples { get; }
    public int SampleRate { get; }
    public int Channels { get; }

    public float length => Samples.Length / (float)(SampleRate * Channels);

    /// <summary>The host's playable copy; opaque to the engine.</summary>
    public object? HostHandle { get; set; }
}

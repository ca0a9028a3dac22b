namespace Beadline.Engine.Audio;

/// <summary>
/// A sound held as 16-bit signed PCM samples (interleaved when stereo). Clips are synthesised by
/// the game or read from WAV files; the host turns them into playable sounds. A synthesised clip
/// may be made from its length and a render function: its samples are then made on first use
/// (once, whichever thread asks first), so a run without audio output never synthesises them.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<short[]> samples;
    private readonly int sampleCount;

    public AudioClip(string name, short[] samples, int sampleRate = 44100, int channels = 1)
        : this(name, samples.Length, new Lazy<short[]>(samples), sampleRate, channels)
    {
    }

    /// <summary>A clip of <paramref name="sampleCount"/> samples that <paramref name="render"/> makes when they are first needed.</summary>
    public AudioClip(string name, int sampleCount, Func<short[]> render, int sampleRate = 44100, int channels = 1)
        : this(name, sampleCount, new Lazy<short[]>(render, LazyThreadSafetyMode.ExecutionAndPublication), sampleRate, channels)
    {
    }

    private AudioClip(string name, int sampleCount, Lazy<short[]> samples, int sampleRate, int channels)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        ArgumentOutOfRangeException.ThrowIfNegative(sampleCount);
        Name = name;
        this.sampleCount = sampleCount;
        this.samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }

    /// <summary>The PCM samples, made now if they were not yet.</summary>
    public short[] Samples
    {
        get
        {
            var made = samples.Value;
            if (made.Length != sampleCount) throw new InvalidOperationException($"clip '{Name}' rendered {made.Length} samples, not {sampleCount}");
            return made;
        }
    }

    /// <summary>True once the samples exist.</summary>
    public bool IsRendered => samples.IsValueCreated;

    public int SampleRate { get; }
    public int Channels { get; }

    public float length => sampleCount / (float)(SampleRate * Channels);

    /// <summary>The host's playable copy; opaque to the engine.</summary>
    public object? HostHandle { get; set; }
}

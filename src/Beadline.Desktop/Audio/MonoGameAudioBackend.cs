using Beadline.Engine.Audio;
using Beadline.Engine.Services;
using Microsoft.Xna.Framework.Audio;

namespace Beadline.Desktop.Audio;

/// <summary>
/// Plays engine clips through MonoGame's audio: each clip becomes one SoundEffect (kept in the
/// clip's host handle), each play one SoundEffectInstance (a voice). Pitch arrives as a speed
/// factor (1 = normal) and is turned into MonoGame's octaves, −1..1. Finished voices are
/// released when the next one starts.
/// </summary>
internal sealed class MonoGameAudioBackend : IAudioBackend, IDisposable
{
    private readonly Dictionary<int, SoundEffectInstance> voices = new();
    private readonly List<int> finished = new();
    private int nextVoice;

    private MonoGameAudioBackend()
    {
    }

    public bool Available => true;

    /// <summary>A working backend, or a silent one (logged once) when the machine has no audio device.</summary>
    public static IAudioBackend Create()
    {
        try
        {
            // The first sound initialises the device; on a machine without one this is what fails.
            using var probe = new SoundEffect(new byte[64], 22050, AudioChannels.Mono);
            return new MonoGameAudioBackend();
        }
        catch (Exception e) when (e is NoAudioHardwareException or DllNotFoundException or TypeInitializationException or InvalidOperationException)
        {
            Log.Warning("No audio device: sound is off (" + e.GetType().Name + ": " + e.Message + ")");
            return new SilentAudioBackend();
        }
    }

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        ReleaseFinished();
        try
        {
            var instance = SoundOf(clip).CreateInstance();
            instance.Volume = Math.Clamp(volume, 0f, 1f);
            instance.Pitch = pitch > 0f ? Math.Clamp(MathF.Log2(pitch), -1f, 1f) : 0f;
            instance.IsLooped = loop;
            instance.Play();
            int id = ++nextVoice;
            voices[id] = instance;
            return id;
        }
        catch (InstancePlayLimitException)
        {
            return 0; // too many voices at once: this one is dropped
        }
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var instance)) return;
        instance.Stop();
        instance.Dispose();
    }

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var instance)) instance.Volume = Math.Clamp(volume, 0f, 1f);
    }

    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var instance) && instance.State == SoundState.Playing;

    public void StopAll()
    {
        foreach (var instance in voices.Values)
        {
            instance.Stop();
            instance.Dispose();
        }
        voices.Clear();
    }

    public void Dispose() => StopAll();

    /// <summary>16-bit little-endian PCM bytes of a clip, as SoundEffect takes them.</summary>
    public static byte[] PcmBytes(short[] samples)
    {
        var bytes = new byte[samples.Length * 2];
        for (int i = 0; i < samples.Length; i++)
        {
            bytes[2 * i] = (byte)(samples[i] & 0xFF);
            bytes[2 * i + 1] = (byte)((samples[i] >> 8) & 0xFF);
        }
        return bytes;
    }

    private static SoundEffect SoundOf(AudioClip clip)
    {
        if (clip.HostHandle is SoundEffect sound && !sound.IsDisposed) return sound;
        var channels = clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono;
        // A clip must hold whole sample frames; an odd stereo tail is dropped.
        var samples = clip.Samples;
        if (clip.Channels == 2 && samples.Length % 2 == 1) samples = samples[..^1];
        if (samples.Length == 0) samples = new short[clip.Channels];
        sound = new SoundEffect(PcmBytes(samples), clip.SampleRate, channels);
        clip.HostHandle = sound;
        return sound;
    }

    private void ReleaseFinished()
    {
        foreach (var (id, instance) in voices)
            if (!instance.IsLooped && instance.State == SoundState.Stopped) finished.Add(id);
        foreach (int id in finished) Stop(id);
        finished.Clear();
    }
}

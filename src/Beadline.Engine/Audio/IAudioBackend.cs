namespace Beadline.Engine.Audio;

/// <summary>Plays sounds. The desktop host provides a real one; headless runs record what was played.</summary>
public interface IAudioBackend
{
    /// <summary>False when there is no audio device: every call is then silently ignored.</summary>
    bool Available { get; }

    /// <summary>Whether played clips' samples are used (false for a backend that only records names, or none).</summary>
    bool PlaysSamples => Available;

    /// <summary>Starts a voice and returns its id (0 when nothing plays).</summary>
    int Play(AudioClip clip, float volume, float pitch, bool loop);

    void Stop(int voice);

    void SetVolume(int voice, float volume);

    bool IsPlaying(int voice);

    void StopAll();
}

using Beadline.Engine.Audio;

namespace Beadline.Desktop.Audio;

/// <summary>The backend when there is no audio device: nothing plays and the game goes on.</summary>
internal sealed class SilentAudioBackend : IAudioBackend
{
    public bool Available => false;

    public int Play(AudioClip clip, float volume, float pitch, bool loop) => 0;

    public void Stop(int voice)
    {
    }

    public void SetVolume(int voice, float volume)
    {
    }

    public bool IsPlaying(int voice) => false;

    public void StopAll()
    {
    }
}

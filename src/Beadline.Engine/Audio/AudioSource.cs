namespace Beadline.Engine.Audio;

/// <summary>
/// Plays a clip from an object: looping music or one-shot effects. Music (<see cref="isMusic"/>)
/// follows the music switch, everything else the sound switch. A looping voice stops when the
/// source is disabled or destroyed.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private int voice;
    private float volumeValue = 1f;

    public AudioClip? clip;
    public bool loop;
    public bool playOnAwake;
    public bool isMusic;
    public float pitch = 1f;

    public float volume
    {
        get => volumeValue;
        set
        {
            volumeValue = Math.Clamp(value, 0f, 1f);
            if (voice != 0) AudioOutput.Backend.SetVolume(voice, volumeValue * AudioOutput.MasterVolume);
        }
    }

    public bool isPlaying => voice != 0 && AudioOutput.Backend.IsPlaying(voice);

    private bool Allowed => isMusic ? AudioOutput.MusicOn : AudioOutput.SoundOn;

    public void Play()
    {
        Stop();
        if (clip is null || !Allowed || !AudioOutput.Backend.Available) return;
        voice = AudioOutput.Backend.Play(clip, volumeValue * AudioOutput.MasterVolume, pitch, loop);
    }

    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null || !Allowed || !AudioOutput.Backend.Available) return;
        AudioOutput.Backend.Play(oneShot, volumeValue * volumeScale * AudioOutput.MasterVolume, pitch, false);
    }

    public void Stop()
    {
        if (voice == 0) return;
        AudioOutput.Backend.Stop(voice);
        voice = 0;
    }

    protected internal override void OnEnable()
    {
        if (playOnAwake) Play();
    }

    protected internal override void OnDisable() => Stop();
}

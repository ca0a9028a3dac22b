namespace Beadline.Engine.Audio;

/// <summary>The audio facade: the installed backend plus master switches for sound and music.</summary>
public static class AudioOutput
{
    public static IAudioBackend Backend { get; private set; } = new RecordingAudioBackend();

    public static bool SoundOn { get; set; } = true;

    public static bool MusicOn { get; set; } = true;

    public static float MasterVolume { get; set; } = 1f;

    public static void Use(IAudioBackend backend) => Backend = backend;

    /// <summary>Plays a sound effect once; nothing when sound is off or there is no device.</summary>
    public static int PlayEffect(AudioClip? clip, float volume = 1f, float pitch = 1f)
    {
        if (clip is null || !SoundOn || !Backend.Available) return 0;
        return Backend.Play(clip, volume * MasterVolume, pitch, false);
    }

    internal static void Reset()
    {
        Backend = new RecordingAudioBackend();
        SoundOn = true;
        MusicOn = true;
        MasterVolume = 1f;
    }
}

/*
 * Logs clip names and issues voice ids without making sound; one-shots never count as playing,
 * looping voices do until stopped.
 */
namespace Beadline.Engine.Audio;

/// <summary>A silent backend that remembers what was played (headless runs and tests).</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly HashSet<int> playing = new();
    private int nextVoice;

    public List<string> Played { get; } = new();

    public bool Available => true;

    public bool PlaysSamples => false;

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        Played.Add(clip.Name);
        // Ids start at 1 because AudioSource reads 0 as no voice.
        int id = ++nextVoice;
        if (loop) playing.Add(id);
        return id;
    }

    public void Stop(int voice) => playing.Remove(voice);

    public void SetVolume(int voice, float volume)
    {
    }

    public bool IsPlaying(int voice) => playing.Contains(voice);

    /// <summary>
    /// Leaves Played and nextVoice alone, so later ids stay distinct.
    /// </summary>
    public void StopAll() => playing.Clear();
}

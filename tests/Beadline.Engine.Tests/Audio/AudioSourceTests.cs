/*
 * Checks when an audio source passes a sound on to the output, using a backend that records what
 * it is asked to play. The music and sound switches live in the shared AudioOutput, so the
 * constructor resets the engine and installs a new backend before each test.
 */
using Beadline.Engine.Audio;

namespace Beadline.Engine.Tests.Audio;

public class AudioSourceTests
{
    private readonly RecordingAudioBackend backend = new();
    private static readonly AudioClip Tune = new("tune", new short[4410]);

    public AudioSourceTests()
    {
        EngineContext.Reset();
        AudioOutput.Use(backend);
    }

    [Fact]
    public void Music_loops_until_disabled_and_follows_the_music_switch()
    {
        var go = new GameObject("music");
        var src = go.AddComponent<AudioSource>();
        src.clip = Tune;
        src.loop = true;
        src.isMusic = true;
        src.Play();
        Assert.True(src.isPlaying);
        go.SetActive(false);
        Assert.False(src.isPlaying);

        AudioOutput.MusicOn = false;
        go.SetActive(true);
        src.Play();
        Assert.False(src.isPlaying);
        // The second Play came while music was off and never reached the backend, so the first
        // remains the one entry.
        Assert.Single(backend.Played);
    }

    [Fact]
    public void Effects_follow_the_sound_switch_and_missing_clips_are_ignored()
    {
        var src = new GameObject("fx").AddComponent<AudioSource>();
        src.PlayOneShot(Tune);
        src.PlayOneShot(null);
        AudioOutput.SoundOn = false;
        src.PlayOneShot(Tune);
        // With sound off the call returns 0 and plays nothing.
        Assert.Equal(0, AudioOutput.PlayEffect(Tune));
        // Of the four requests, the null clip and the two made with sound off leave no trace.
        Assert.Equal(new[] { "tune" }, backend.Played);
    }
}

using Beadline.Engine;
using Beadline.Engine.Audio;

namespace Beadline.Audio;

/// <summary>
/// A scene's background music: one looping track that starts with the scene, stops when the
/// music switch goes off and starts again when it comes back on.
/// </summary>
public sealed class MusicPlayer : Behaviour
{
    public const string ObjectName = "Music";

    /// <summary>Music plays under the effects.</summary>
    public const float MusicVolume = 0.45f;

    private AudioSource? source;
    private bool wasOn;

    /// <summary>Adds the scene's music object playing the clip named <paramref name="track"/>.</summary>
    public static MusicPlayer Create(string track)
    {
        var go = new GameObject(ObjectName);
        var source = go.AddComponent<AudioSource>();
        source.clip = SoundManager.Clip(track);
        source.loop = true;
        source.isMusic = true;
        source.volume = MusicVolume;
        var player = go.AddComponent<MusicPlayer>();
        player.source = source;
        return player;
    }

    /// <summary>The track is sounding now.</summary>
    public bool IsPlaying => source?.isPlaying ?? false;

    protected override void Start()
    {
        wasOn = AudioOutput.MusicOn;
        if (wasOn) source?.Play();
    }

    protected override void Update()
    {
        bool on = AudioOutput.MusicOn;
        if (on == wasOn) return;
        wasOn = on;
        if (on) source?.Play();
        else source?.Stop();
    }
}

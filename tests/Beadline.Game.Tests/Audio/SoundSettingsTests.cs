/*
 * Follows the sound and music switches from the stored preferences to the audio output, with the
 * mute setting overriding both. The tests cover start-up, flipping a switch while muted, and a
 * scene's music player reacting to the output. They work on static state, which is why the
 * constructor resets the engine.
 */
using Beadline.Audio;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Audio;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;
using Beadline.UI;

namespace Beadline.Game.Tests.Audio;

/// <summary>The stored sound and music switches at start-up and when switched, with the command line's mute.</summary>
public class SoundSettingsTests
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so this runs before every one, rows of a
    /// theory included.
    /// </summary>
    public SoundSettingsTests() => EngineContext.Reset();

    /// <summary>
    /// An output is on only when its stored value is 1 and mute is off; the last row has both
    /// stored as on and still expects silence.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false, true, true)]
    [InlineData(1, 0, false, true, false)]
    [InlineData(0, 1, false, false, true)]
    [InlineData(1, 1, true, false, false)]
    public void Stored_switches_take_effect_at_start_up(int sound, int music, bool mute, bool soundOn, bool musicOn)
    {
        PrefStore.SetInt("Sound", sound);
        PrefStore.SetInt("Music", music);
        LaunchSettings.Mute = mute;

        SoundManager.ApplyStoredSettings();

        Assert.Equal((soundOn, musicOn), (AudioOutput.SoundOn, AudioOutput.MusicOn));
    }

    [Fact]
    public void Switching_music_back_on_while_muted_keeps_it_silent()
    {
        LaunchSettings.Mute = true;
        // Starting from off makes the single Switch call turn the music on, so the stored choice
        // and the silent output can be told apart.
        PrefStore.SetInt("Music", 0);
        var toggle = new GameObject("Music").AddComponent<SoundSwitch>();
        toggle.type = SoundButtonType.Music;

        toggle.Switch();

        Assert.True(toggle.IsOn);
        Assert.False(AudioOutput.MusicOn);
    }

    [Fact]
    public void A_scene_plays_its_music_until_the_music_switch_goes_off_and_again_when_it_comes_back()
    {
        Beadline.Scenes.GameScenes.Register();
        Engine.Scenes.SceneManager.LoadScene(Beadline.Scenes.GameScenes.Start);
        EngineLoop.Run(2);
        var music = Object.FindObjectOfType<MusicPlayer>()!;
        Assert.True(music.IsPlaying);

        AudioOutput.MusicOn = false;
        // The player follows the switch from the engine loop, so a tick must pass before its state
        // is checked; one is enough.
        EngineLoop.Tick();
        Assert.False(music.IsPlaying);

        AudioOutput.MusicOn = true;
        EngineLoop.Tick();
        Assert.True(music.IsPlaying);
    }
}

/*
 * Checks the panel behind the pause menu: quitting, resuming, the sound switches and the way to
 * the settings. Quitting acts in two stages, with the pause, the lose event and the analytics
 * event at the click and the scene change some frames later. Tests that depend on stored values or
 * a streak set them before opening the panel.
 */
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Audio;
using Beadline.Engine.Scenes;
using Beadline.Engine.Storage;
using Beadline.Game.Tests.Platform;
using Beadline.Platform;
using Beadline.Profile;
using Beadline.Scenes;
using Beadline.UI;

namespace Beadline.Game.Tests.UI.Hud;

public class PausePanelTests : HudFixture
{
    [Fact]
    public void Quit_pauses_sends_lose_reports_the_exit_and_leaves_for_the_map()
    {
        // Installed before the click, so that the exit event has a recorder to land in.
        var sink = TestServices.Install<RecordingAnalyticsSink>();
        var panel = Open<GamePausePanel>(PanelType.Pause);
        panel.btnQuit!.Click();

        Assert.False(Manager.running);
        Assert.Equal(1, LoseEvents);
        Assert.Contains(sink.Events, e => e.EventID == "PDK_LevelExit");
        RunFor(0.3f);
        Assert.Equal(GameScenes.Start, SceneManager.GetActiveScene().name);
    }

    /// <summary>
    /// With a streak at stake on a new level, the first click only changes the text and swaps the
    /// heart for the badge. The second click sends the lose event.
    /// </summary>
    [Fact]
    public void On_the_next_new_level_with_a_scarab_streak_the_first_quit_only_warns()
    {
        PrefStore.SetInt(StoreKeys.BonusWinNum, 1);
        Manager.newLevel = true;
        var panel = Open<GamePausePanel>(PanelType.Pause);
        // Kept from before the click, so the test can prove that the text changed without fixing
        // its wording.
        string note = panel.txtQuit!.text;
        panel.btnQuit!.Click();

        Assert.Equal(0, LoseEvents);
        Assert.NotEqual(note, panel.txtQuit.text);
        Assert.False(panel.heart!.activeSelf);
        Assert.True(panel.scarabIcon!.gameObject.activeSelf);
        Assert.Equal(Beadline.Art.ScarabBadgeArt.Name(1), panel.scarabIcon.sprite?.Name);
        RunFor(0.3f);
        Assert.False(panel.IsDestroyed());

        panel.btnQuit.Click();
        Assert.Equal(1, LoseEvents);
    }

    [Fact]
    public void Resume_only_closes_the_panel()
    {
        // Paused beforehand to show that closing this panel does not restart the game; in the HUD
        // that is done by the pause button.
        Manager.PauseGame();
        var panel = Open<GamePausePanel>(PanelType.Pause);
        panel.btnResume!.Click();
        RunFor(0.3f);
        Assert.True(panel.IsDestroyed());
        Assert.False(Manager.running);
        Assert.Equal(0, LoseEvents);
    }

    /// <summary>
    /// Runs the same round trip for sound and music; the key also decides which output flag is
    /// read.
    /// </summary>
    [Theory]
    [InlineData("BtnSound", "Sound")]
    [InlineData("BtnMusic", "Music")]
    public void The_switches_store_and_apply_the_sound_settings(string button, string key)
    {
        var panel = Open<GamePausePanel>(PanelType.Pause);
        var sw = panel.transform.Find("Win/" + button)!.gameObject.GetComponent<SoundSwitch>()!;
        Assert.False(sw.off!.activeSelf);

        sw.button!.Click();
        // The fallback of 1 equals the "on" value, so reading 0 proves that the switch really
        // wrote to the store.
        Assert.Equal(0, PrefStore.GetInt(key, 1));
        Assert.True(sw.off.activeSelf);
        Assert.False(key == "Sound" ? AudioOutput.SoundOn : AudioOutput.MusicOn);

        sw.button.Click();
        Assert.Equal(1, PrefStore.GetInt(key, 1));
        Assert.True(key == "Sound" ? AudioOutput.SoundOn : AudioOutput.MusicOn);
    }

    [Fact]
    public void The_settings_button_opens_the_settings_over_the_panel()
    {
        var panel = Open<GamePausePanel>(PanelType.Pause);
        panel.transform.Find("Win/BtnSetting")!.gameObject.GetComponent<Beadline.Engine.UI.Button>()!.Click();
        RunFor(0.3f);
        // Searched for in the whole scene, so the test does not depend on where the settings panel
        // is attached.
        var settings = Object.FindObjectOfType<SettingPanel>();
        Assert.NotNull(settings);
        Assert.False(settings.btnQuit!.gameObject.activeSelf); // the level is left through the pause panel's quit
        Assert.False(panel.IsDestroyed());
    }
}

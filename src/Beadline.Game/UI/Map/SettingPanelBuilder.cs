/*
 * Builds the settings window as a template, which PanelTemplates registers under the Setting
 * panel's path. PanelStyle.Create supplies the mask, window and close button and puts SettingPanel
 * on the root; Build then hangs the controls under "Win". The rate, full-screen and quit buttons
 * are only stored in fields here: SettingPanel.Init adds their click handlers and silently skips a
 * null field.
 */
using System.Numerics;
using Beadline.Art;
using Beadline.Core;
using Beadline.Engine;
using Beadline.UI.Hud;

namespace Beadline.UI;

/// <summary>The "SettingPanel" template: the sound and music switches and the rate button side by side, the full-screen button under them, and the red quit button.</summary>
public static class SettingPanelBuilder
{
    public static GameObject Build()
    {
        var panel = PanelStyle.Create<SettingPanel>("SettingPanel", new Vector2(860f, 760f), UiKit.Term("Setting", "Settings"));
        var win = panel.transform.Find("Win")!;
        Switch(win, "Sound", SoundButtonType.Sound, HudIconArt.Sound, new Vector2(-200f, 190f), UiKit.Term("Sound", "Sound"));
        Switch(win, "Music", SoundButtonType.Music, HudIconArt.Music, new Vector2(0f, 190f), UiKit.Term("Music", "Music"));
        panel.btnRate = HudKit.RoundButton("BtnRate", win, "orange", "ui/star", 150f, new Vector2(200f, 190f));
        Caption(panel.btnRate.transform, UiKit.Term("Rate", "Rate"));
        var full = UiKit.BigButton("BtnFullScreen", win, "blue", new Vector2(560f, 120f), new Vector2(0f, -20f));
        // Starts empty because SettingPanel.ShowFullScreen writes the wording with the current
        // state, at Init and after each toggle.
        panel.txtFullScreen = UiKit.Label("Text", UiKit.FaceOf(full), string.Empty, 46, Vector2.Zero, new Vector2(520f, 90f), outline: UiKit.ButtonOutline("blue"));
        panel.btnFullScreen = full;
        // Built in every case; SettingPanel.Init hides it while a GameUI exists.
        var quit = UiKit.BigButton("BtnQuit", win, "red", new Vector2(420f, 120f), new Vector2(0f, -200f));
        UiKit.Label("Text", UiKit.FaceOf(quit), UiKit.Term("QuitGame", "Quit game"), 48, Vector2.Zero, new Vector2(380f, 90f), outline: UiKit.ButtonOutline("red"));
        panel.btnQuit = quit;
        return panel.gameObject;
    }

    /// <summary>
    /// SettingPanel has no field for these buttons, so each carries its own SoundSwitch, told its
    /// type, button and "Off" picture.
    /// </summary>
    private static void Switch(Transform win, string name, SoundButtonType type, string glyph, Vector2 position, string caption)
    {
        var button = HudKit.RoundButton(name, win, "blue", glyph, 150f, position);
        Caption(button.transform, caption);
        var off = UiKit.Picture("Off", button.transform, HudIconArt.Off, new Vector2(0f, 6f), new Vector2(110f, 110f));
        var sw = button.gameObject.AddComponent<SoundSwitch>();
        sw.type = type;
        sw.off = off.gameObject;
        sw.button = button;
    }

    /// <summary>
    /// The 200-unit width equals the spacing of the row (x = -200, 0, 200), so neighbouring
    /// captions meet without overlapping.
    /// </summary>
    private static void Caption(Transform button, string text) =>
        UiKit.Label("Caption", button, text, 34, new Vector2(0f, -100f), new Vector2(200f, 50f), outline: UiKit.Outline);
}

/*
 * Assembles the pause window under the "Win" node of a PanelStyle frame and returns the root that
 * HudPanels registers for PanelType.Pause. Build lays out three rows: round buttons, the quit
 * warning card, and the quit and resume buttons. It stores what belongs to the panel in
 * GamePausePanel's fields, while the two sound buttons are made by Switch and wired to their own
 * SoundSwitch components instead.
 */
using System.Numerics;
using Beadline.Art;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.UI;

namespace Beadline.UI.Hud;

/// <summary>
/// The "GamePausePanel" template: a parchment window with the sound and music switches and the
/// settings button, a card
/// warning that quitting costs the lives already spent (the heart), and the quit (red) and
/// resume (green) buttons.
/// </summary>
public static class PausePanelBuilder
{
    private static readonly Vector2 WindowSize = new(900f, 780f);
    private static readonly Vector2 ButtonSize = new(330f, 140f);

    public static GameObject Build()
    {
        var panel = PanelStyle.Create<GamePausePanel>("GamePausePanel", WindowSize, UiKit.Term("Pause_Title", "Paused"));
        var win = panel.transform.Find("Win")!;

        Switch(win, "BtnSound", SoundButtonType.Sound, HudIconArt.Sound, new Vector2(-200f, 200f));
        Switch(win, "BtnMusic", SoundButtonType.Music, HudIconArt.Music, new Vector2(0f, 200f));
        // A plain round button rather than a Switch, since it carries no "Off" mark; it is handed
        // to the panel below. The three 150 wide buttons stand 200 apart, which leaves gaps of 50.
        var settings = HudKit.RoundButton("BtnSetting", win, "blue", MapArt.Gear, 150f, new Vector2(200f, 200f));

        var card = UiKit.Card("QuitCard", win, new Vector2(720f, 230f), new Vector2(0f, -20f));
        var heart = UiKit.Picture("Heart", card.transform, "ui/heart", new Vector2(-230f, 0f), new Vector2(170f, 170f));
        UiKit.Label("Text", heart.transform, "-5", 64, new Vector2(0f, 8f), new Vector2(160f, 100f), outline: UiKit.ButtonOutline("red"));
        // Spans x -130 to 310 on the card, just clear of the heart, whose right edge is at -145.
        // The fallback text holds its own line break.
        panel.txtQuit = UiKit.Caption("TxtQuit", card.transform, UiKit.Term("Pause_Tip", "Quitting now\nloses this level!"), 48, new Vector2(90f, 0f), new Vector2(440f, 180f));
        // Takes the same place and size as the heart, so the two would overlap if both were shown.
        // The panel gets both, as heart and scarabIcon; no sprite is set on this image here.
        var scarab = UiKit.Node("ScarabIcon", card.transform, new Vector2(170f, 170f), new Vector2(-230f, 0f)).gameObject.AddComponent<Image>();
        scarab.raycastTarget = false;
        scarab.preserveAspect = true;

        var quit = UiKit.BigButton("BtnQuit", win, "red", ButtonSize, new Vector2(-190f, -250f));
        UiKit.Label("Text", UiKit.FaceOf(quit), UiKit.Term("Quit", "Quit"), 60, new Vector2(0f, 2f), new Vector2(260f, 90f), outline: UiKit.ButtonOutline("red"));
        var resume = UiKit.BigButton("BtnResume", win, "green", ButtonSize, new Vector2(190f, -250f));
        UiKit.Picture("Icon", UiKit.FaceOf(resume), HudIconArt.Play, new Vector2(-96f, 0f), new Vector2(84f, 84f));
        UiKit.Label("Text", UiKit.FaceOf(resume), UiKit.Term("Resume", "Resume"), 56, new Vector2(36f, 2f), new Vector2(220f, 90f), outline: UiKit.ButtonOutline("green"));

        panel.heart = heart.gameObject;
        panel.scarabIcon = scarab;
        panel.btnQuit = quit;
        panel.btnResume = resume;
        panel.btnSetting = settings;
        return panel.gameObject;
    }

    /// <summary>
    /// Makes a round button that looks after itself: its SoundSwitch holds the sound type, the
    /// button and the "Off" mark, so the panel keeps no reference to it.
    /// </summary>
    private static void Switch(Transform win, string name, SoundButtonType type, string glyph, Vector2 position)
    {
        var button = HudKit.RoundButton(name, win, "blue", glyph, 150f, position);
        // Added after the button's glyph, so it draws over it.
        var off = UiKit.Picture("Off", button.transform, HudIconArt.Off, new Vector2(0f, 6f), new Vector2(110f, 110f));
        var sw = button.gameObject.AddComponent<SoundSwitch>();
        sw.type = type;
        sw.off = off.gameObject;
        sw.button = button;
    }
}

using System.Globalization;
using System.Numerics;
using Beadline.Art;
using Beadline.Bosses;
using Beadline.Engine;
using Beadline.Engine.UI;

namespace Beadline.UI.Hud;

/// <summary>
/// The "ScarabRushPanel" template: a parchment window titled "Scarab Rush" with three sockets in a
/// row, a scarab over each (larger from left to right, shown as far as the streak goes; the ones
/// still to be won as dim shapes), the streak as "n/3", what the streak does, and the OK button.
/// </summary>
public static class ScarabRushPanelBuilder
{
    private static readonly Vector2 WindowSize = new(1100f, 820f);
    private const float Row = 110f, Spacing = 310f, SocketSize = 210f;

    public static GameObject Build()
    {
        var panel = PanelStyle.Create<ScarabRushPanel>("ScarabRushPanel", WindowSize, UiKit.Term("ScarabRush_Title", "Scarab Rush"));
        var win = panel.transform.Find("Win")!;

        var row = UiKit.Node("Scarabs", win, new Vector2(3f * Spacing, 320f), new Vector2(0f, Row));
        var scarabs = new GameObject[ScarabRushPanel.MaxWinNum];
        for (int i = 0; i < scarabs.Length; i++)
        {
            float x = (i - 1) * Spacing;
            var socket = UiKit.Picture("Socket" + i.ToString(CultureInfo.InvariantCulture), row, HudFrameArt.Socket, new Vector2(x, -30f), new Vector2(SocketSize, SocketSize));
            socket.color = new Engine.Rendering.Color(1f, 1f, 1f, 0.8f);
            // A dim shape of the scarab still to be won, covered by the scarab itself once it is.
            var template = CreatureTemplates.ScarabObject(i + 1);
            var sleeping = UiKit.Picture("Sleeping" + i.ToString(CultureInfo.InvariantCulture), row, ScarabArt.Name(i + 1), new Vector2(x, 0f), template.rectTransform!.sizeDelta);
            sleeping.color = new Engine.Rendering.Color(0.18f, 0.08f, 0.25f, 0.45f);
            var scarab = Object.Instantiate(template, row);
            scarab.name = "Scarab" + (i + 1).ToString(CultureInfo.InvariantCulture);
            scarab.rectTransform!.anchoredPosition = new Vector2(x, 0f);
            scarabs[i] = scarab;
        }
        panel.scarabObjects = scarabs;

        panel.txtCount = HudKit.GoldLabel("TxtCount", win, "0/3", 76, new Vector2(0f, -72f), new Vector2(300f, 100f));
        var des = UiKit.Caption("TxtDes", win, UiKit.Term("ScarabRush_Des", "Win new levels in a row to wake the golden scarabs!"), 40,
            new Vector2(0f, -180f), new Vector2(920f, 140f));
        des.horizontalOverflow = HorizontalWrapMode.Wrap;

        var ok = UiKit.BigButton("BtnOk", win, "green", new Vector2(330f, 130f), new Vector2(0f, -330f));
        UiKit.Label("Text", UiKit.FaceOf(ok), UiKit.Term("OK", "OK"), 62, new Vector2(0f, 2f), new Vector2(240f, 100f), outline: UiKit.ButtonOutline("green"));
        panel.btnOk = ok;
        return panel.gameObject;
    }
}

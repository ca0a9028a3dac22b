using System.Globalization;
using System.Numerics;
using Beadline.Art;
using Beadline.Engine;

namespace Beadline.UI;

/// <summary>The "PreLevelPanel" template: the level's title ribbon, three stars, the goal on a card, and a green play button with the heart cost.</summary>
public static class PreLevelPanelBuilder
{
    public static GameObject Build()
    {
        var panel = PanelStyle.Create<PreLevelPanel>("PreLevelPanel", new Vector2(900f, 700f), UiKit.Term("Level", "Level"));
        var win = panel.transform.Find("Win")!;
        panel.title = win.Find("Ribbon/Title")?.gameObject.GetComponent<Engine.UI.Text>();
        for (int i = 0; i < 3; i++)
        {
            var star = UiKit.Picture("Star" + i.ToString(CultureInfo.InvariantCulture), win, "ui/star_gray",
                new Vector2((i - 1) * 150f, i == 1 ? 180f : 150f), new Vector2(i == 1 ? 150f : 120f, i == 1 ? 150f : 120f));
            panel.stars.Add(star);
        }
        panel.starLook = ArtLibrary.Shared.Get("ui/star");
        var card = UiKit.Card("Goal", win, new Vector2(720f, 180f), new Vector2(0f, -10f));
        panel.txtGoal = UiKit.Caption("TxtGoal", card.transform, string.Empty, 44, Vector2.Zero, new Vector2(680f, 160f));
        var play = UiKit.BigButton("BtnPlay", win, "green", new Vector2(420f, 140f), new Vector2(0f, -220f));
        UiKit.Label("TxtPlay", UiKit.FaceOf(play), UiKit.Term("Play", "Play"), 64, new Vector2(-40f, 0f), new Vector2(260f, 100f),
            outline: UiKit.ButtonOutline("green"));
        UiKit.Picture("Heart", UiKit.FaceOf(play), "ui/heart", new Vector2(130f, 0f), new Vector2(86f, 86f));
        UiKit.Label("Cost", UiKit.FaceOf(play), "-5", 36, new Vector2(130f, 0f), new Vector2(90f, 60f), outline: UiKit.ButtonOutline("red"));
        panel.btnPlay = play;
        return panel.gameObject;
    }
}

using System.Numerics;
using Beadline.Engine;

namespace Beadline.UI;

/// <summary>
/// The "RatePanel" template: a parchment window titled by a ribbon, a card with five gold stars
/// fanned in an arc over the request, and the green rate button.
/// </summary>
public static class RatePanelBuilder
{
    public static GameObject Build()
    {
        var panel = PanelStyle.Create<RatePanel>("RatePanel", new Vector2(900f, 720f), UiKit.Term("Rate_Title", "Rate Beadline"));
        var win = panel.transform.Find("Win")!;
        var card = UiKit.Card("Stars", win, new Vector2(700f, 330f), new Vector2(0f, 70f));
        for (int i = 0; i < 5; i++)
        {
            float x = -240f + 120f * i;
            float lift = 26f - MathF.Abs(i - 2) * 14f;
            float size = i == 2 ? 140f : 116f;
            var star = UiKit.Picture("Star" + i, card.transform, "ui/star", new Vector2(x, 50f + lift), new Vector2(size, size));
            star.rectTransform!.localEulerAngles = new Vector3(0f, 0f, (2 - i) * 8f);
        }
        UiKit.Caption("TxtAsk", card.transform, UiKit.Term("Rate_Ask", "Having fun? Your stars help us a lot!"), 42,
            new Vector2(0f, -95f), new Vector2(660f, 80f));
        var rate = UiKit.BigButton("BtnRate", win, "green", new Vector2(380f, 130f), new Vector2(0f, -205f));
        UiKit.Label("Text", UiKit.FaceOf(rate), UiKit.Term("Rate", "Rate"), 60, Vector2.Zero, new Vector2(320f, 100f),
            outline: UiKit.ButtonOutline("green"));
        panel.btnRate = rate;
        return panel.gameObject;
    }
}

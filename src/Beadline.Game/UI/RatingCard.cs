using System.Numerics;
using Beadline.Engine;
using Beadline.Engine.Rendering;
using Beadline.Engine.UI;

namespace Beadline.UI;

/// <summary>
/// Our own rating card: five stars to choose from and a "Later" button. A star press answers
/// with its number of stars, "Later" with 0; either way the card goes.
/// </summary>
public sealed class RatingCard : Behaviour
{
    /// <summary>The "Later" button under the card.</summary>
    public const string LaterPath = "Win/BtnLater";

    public Action<int>? rated;

    /// <summary>Answers with <paramref name="stars"/> (0 for later) and removes the card.</summary>
    public void Choose(int stars)
    {
        var answer = rated;
        rated = null;
        Destroy(gameObject);
        answer?.Invoke(stars);
    }

    public static RatingCard Build(Transform parent)
    {
        var root = UiKit.Fill("RatingCard", parent);
        root.gameObject.AddComponent<Image>().color = new Color(0.06f, 0.02f, 0.08f, UiKit.MaskAlpha);
        var win = UiKit.Picture("Win", root, "ui/panel", size: new Vector2(1000f, 600f));
        win.raycastTarget = true;
        UiKit.Ribbon(win.transform, UiKit.Term("Rate_Title", "Rate Beadline"), 620f);
        UiKit.Caption("Question", win.transform, UiKit.Term("Rate_Question", "Enjoying the game? Tell us!"), 50, new Vector2(0f, 120f), new Vector2(900f, 70f));
        var card = root.gameObject.AddComponent<RatingCard>();
        for (int i = 1; i <= 5; i++)
        {
            int stars = i;
            var star = UiKit.Picture("Star" + i, win.transform, "ui/star", new Vector2(-300f + 150f * (i - 1), -10f), new Vector2(130f, 130f));
            star.raycastTarget = true;
            var button = star.gameObject.AddComponent<Button>();
            button.targetGraphic = star;
            button.onClick.AddListener(() => card.Choose(stars));
        }
        var later = UiKit.BigButton("BtnLater", win.transform, "blue", new Vector2(320f, 116f), new Vector2(0f, -190f));
        UiKit.Label("Text", UiKit.FaceOf(later), UiKit.Term("Later", "Later"), 52, Vector2.Zero, new Vector2(260f, 90f), outline: UiKit.ButtonOutline("blue"));
        later.onClick.AddListener(() => card.Choose(0));
        return card;
    }
}

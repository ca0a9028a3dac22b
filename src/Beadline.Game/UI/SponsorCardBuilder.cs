/*
 * Assembles the object tree of a sponsor card and hands its moving parts to the SponsorCard
 * component on the root, which then runs the countdown, the bobbing and the closing. Build
 * attaches no click listener and writes no countdown text, since SponsorCard does both once it
 * starts. The caller gets the component back and sets its closed callback to learn the outcome.
 */
using System.Numerics;
using Beadline.Engine;
using Beadline.Engine.Rendering;
using Beadline.Engine.UI;

namespace Beadline.UI;

/// <summary>
/// Builds a sponsor card: a dark backdrop that keeps the pointer off the game, a blue window
/// titled "Sponsored" with a poster for an invented lemonade (a row of bobbing marbles over a
/// sunny card, the product name and its slogan), the countdown pill and the round close button.
/// </summary>
public static class SponsorCardBuilder
{
    /// <summary>
    /// Both the marbles' starting height and the centre of their bobbing: SponsorCard rewrites each
    /// height around this value by up to 14 units, so between 46 and 74.
    /// </summary>
    public const float MarbleY = 60f;

    private static readonly Vector2 WindowSize = new(1160f, 800f);

    public static SponsorCard Build(Transform parent, bool rewarded)
    {
        var root = UiKit.Fill("SponsorCard", parent);
        var backdrop = root.gameObject.AddComponent<Image>();
        backdrop.color = new Color(0.04f, 0.02f, 0.06f, 0.86f);

        var win = UiKit.Picture("Win", root, "ui/panel_blue", size: WindowSize);
        win.raycastTarget = true;
        UiKit.Ribbon(win.transform, UiKit.Term("Sponsor_Title", "Sponsored"), 620f);

        var poster = UiKit.Card("Poster", win.transform, new Vector2(960f, 470f), new Vector2(0f, 40f));
        var sun = UiKit.Picture("Sun", poster.transform, "ui/star", new Vector2(410f, 170f), new Vector2(110f, 110f));
        sun.color = new Color(1f, 0.86f, 0.35f, 0.9f);
        var card = UiKit.Fill("Content", poster.transform);
        var marbles = new List<RectTransform>();
        for (int i = 0; i < 5; i++)
        {
            // The five marbles stand at x = -300, -150, 0, 150 and 300. SponsorCard keeps x and
            // changes only the height, with a phase taken from the marble's place in the list.
            var ball = UiKit.Picture("Marble" + i, card, "ball/" + i + "/frame/0", new Vector2(-300f + 150f * i, MarbleY), new Vector2(128f, 128f));
            marbles.Add(ball.rectTransform!);
        }
        UiKit.Label("Product", card, "Glimmer Lemonade", 84, new Vector2(0f, -90f), new Vector2(900f, 110f), UiKit.Gold);
        UiKit.Caption("Slogan", card, UiKit.Term("Sponsor_Slogan", "Fresh as a five-ball combo!"), 44, new Vector2(0f, -172f), new Vector2(900f, 60f));

        string note = rewarded ? UiKit.Term("Sponsor_Reward_Note", "Watch to the end for your reward") : UiKit.Term("Sponsor_Note", "A word from our sponsor");
        UiKit.Label("Note", win.transform, note, 42, new Vector2(0f, -255f), new Vector2(1000f, 60f));
        var pill = UiKit.Picture("Countdown", win.transform, "ui/pill", new Vector2(0f, -335f), new Vector2(420f, 92f));
        // Starts empty because SponsorCard fills it on its first refresh, with 6 seconds left.
        var countdown = UiKit.Label("Text", pill.transform, string.Empty, 46, new Vector2(0f, 2f), new Vector2(400f, 80f));

        var close = UiKit.Picture("BtnClose", win.transform, "ui/btn_close", size: new Vector2(104f, 104f));
        UiKit.Anchor(close.rectTransform!, new Vector2(1f, 1f), new Vector2(30f, 30f));
        close.raycastTarget = true;
        var button = close.gameObject.AddComponent<Button>();
        button.targetGraphic = close;

        var sponsor = root.gameObject.AddComponent<SponsorCard>();
        // Decides the countdown wording and the answer too: a card that is not rewarded answers
        // false even after running to its end.
        sponsor.rewarded = rewarded;
        sponsor.txtCountdown = countdown;
        sponsor.btnClose = button;
        sponsor.closeImage = close;
        sponsor.marbles = marbles;
        return sponsor;
    }
}

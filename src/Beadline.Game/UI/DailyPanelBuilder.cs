/*
 * Builds the object tree of the daily calendar and hands DailyPanel the parts it drives through
 * the panel's public fields. Build lays out the day tiles, claim button and countdown inside
 * "Win", then BuildRewardWindow adds the reward window beside "Win". Nothing here reads the
 * calendar or attaches listeners: DailyPanel.Init does both and hides the reward window, which is
 * built active.
 */
using System.Numerics;
using Beadline.Art;
using Beadline.Engine;
using Beadline.Engine.UI;

namespace Beadline.UI;

/// <summary>
/// The "DailyPanel_Kestra" template: a parchment window with days 1 … 6 in two rows of three and
/// the big chest of day 7 beside them, the claim button and the countdown to midnight under them;
/// above it all, hidden, the reward window with the day's chest once and doubled, a claim button
/// and a video button.
/// </summary>
public static class DailyPanelBuilder
{
    private static readonly Vector2 WindowSize = new(1280f, 860f);

    public static GameObject Build()
    {
        var panel = PanelStyle.Create<DailyPanel>("DailyPanel_Kestra", WindowSize, UiKit.Term("Daily_Title", "Daily rewards"));
        var win = panel.transform.Find("Win")!;
        for (int i = 0; i < 6; i++)
        {
            // Integer division picks the row and the remainder the column: i = 4 (day 5) gives
            // column 1, row 1, so (-170, -100). Steps of 230 and 270 leave 30 units between tiles
            // of 200 by 240.
            var position = new Vector2(-400f + (i % 3) * 230f, 170f - (i / 3) * 270f);
            // Order matters: DailyPanel.Refresh treats entries[i] as day i + 1, so day 7 must be
            // added last.
            panel.entries.Add(CalendarTile.Build(win, i + 1, position));
        }
        // Height 510 centred on y = 35 spans 290 to -220, level with the top and bottom of the two
        // rows.
        var seventh = CalendarTile.Build(win, 7, new Vector2(370f, 35f), new Vector2(380f, 510f));
        seventh.transform.Find("Board")!.gameObject.SetActive(false);
        var icon = (RectTransform)seventh.transform.Find("Icon")!;
        // This picture stays because DailyPanel.Refresh calls ShowReward for the first six tiles
        // only; that call would replace the sprite and size.
        icon.gameObject.GetComponent<Image>()!.sprite = ArtLibrary.Shared.Get(CalendarArt.Chest);
        icon.sizeDelta = new Vector2(300f, 300f);
        panel.entries.Add(seventh);

        var claim = UiKit.BigButton("BtnClaim", win, "green", new Vector2(380f, 130f), new Vector2(-170f, -320f));
        panel.txtClaim = UiKit.Label("Text", UiKit.FaceOf(claim), UiKit.Term("Claim", "Claim"), 60, new Vector2(0f, 2f), new Vector2(300f, 100f),
            outline: UiKit.ButtonOutline("green"));
        panel.btnClaim = claim;
        var (_, _, timer) = UiKit.CounterBar("Timer", win, "ui/icon_clock", new Vector2(330f, 74f), new Vector2(290f, -320f), 82f);
        panel.txtTimer = timer;

        BuildRewardWindow(panel);
        return panel.gameObject;
    }

    private static void BuildRewardWindow(DailyPanel panel)
    {
        // Parented to the panel, not "Win", because DailyPanel.Grant scales "Win" to zero
        // separately.
        var window = UiKit.Picture("RewardWin", panel.transform, "ui/panel", size: new Vector2(900f, 640f));
        window.raycastTarget = true;
        UiKit.Ribbon(window.transform, UiKit.Term("Reward_Title", "Rewards"), 600f);
        UiKit.Caption("NormalTitle", window.transform, "x1", 44, new Vector2(-360f, 150f), new Vector2(120f, 60f));
        // Both rows start empty; DailyPanel.OnClickClaim fills them from the day's chest before
        // showing the window.
        panel.normalRow = UiKit.Node("NormalRow", window.transform, new Vector2(640f, 160f), new Vector2(40f, 150f));
        UiKit.Caption("DoubleTitle", window.transform, "x2", 44, new Vector2(-360f, -50f), new Vector2(120f, 60f));
        panel.doubleRow = UiKit.Node("DoubleRow", window.transform, new Vector2(640f, 160f), new Vector2(40f, -50f));

        var claim = UiKit.BigButton("BtnClaim", window.transform, "orange", new Vector2(300f, 120f), new Vector2(-180f, -230f));
        UiKit.Label("Text", UiKit.FaceOf(claim), UiKit.Term("Claim", "Claim"), 52, new Vector2(0f, 2f), new Vector2(240f, 90f),
            outline: UiKit.ButtonOutline("orange"));
        panel.btnRewardClaim = claim;
        var ads = UiKit.BigButton("BtnAds", window.transform, "green", new Vector2(300f, 120f), new Vector2(180f, -230f));
        UiKit.Picture("Video", UiKit.FaceOf(ads), "ui/icon_video", new Vector2(-70f, 0f), new Vector2(80f, 80f));
        UiKit.Label("Text", UiKit.FaceOf(ads), "x2", 56, new Vector2(40f, 2f), new Vector2(140f, 90f), outline: UiKit.ButtonOutline("green"));
        panel.btnRewardAds = ads;
        panel.rewardWin = window.gameObject;
    }
}

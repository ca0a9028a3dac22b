/*
 * Builds two panels entirely in code and hands each one the parts it works with through its public
 * fields. Build makes both tile layouts of the calendar, the claim row and the gift window;
 * ShooterDay reworks the day 2 tile in each layout. Nothing here reads the player's progress or
 * attaches a click: BeginerPanel does that in Init and Refresh, which also leaves just one layout
 * showing. BuildPre makes the smaller notice in the same way.
 */
using System.Numerics;
using Beadline.Art;
using Beadline.Engine;

namespace Beadline.UI;

/// <summary>
/// The "BeginerPanel" template (seven gift tiles in a row of four and a row of three, the claim
/// button and the countdown, and the hidden gift window) and the "BeginerPrePanel" notice (a
/// gift box and a button that opens the calendar).
/// </summary>
public static class BeginerPanelBuilder
{
    public static GameObject Build()
    {
        var panel = PanelStyle.Create<BeginerPanel>("BeginerPanel", new Vector2(1200f, 860f), UiKit.Term("Beginer_Title", "Beginner gifts"));
        var win = panel.transform.Find("Win")!;
        var older = UiKit.Fill("OldLayout", win);
        for (int i = 0; i < 7; i++)
        {
            // Each row is centred on its own tile count: days 1 to 4 land at x -360, -120, 120,
            // 360 with y 170, and days 5 to 7 at x -240, 0, 240 with y -100.
            int row = i / 4, column = i % 4, inRow = row == 0 ? 4 : 3;
            var position = new Vector2((column - (inRow - 1) / 2f) * 240f, 170f - row * 270f);
            panel.oldEntries.Add(CalendarTile.Build(older, i + 1, position));
        }
        // Index 1 is day 2, the day BeginerPanel.Init skips when it fills in rewards, so its
        // picture has to be set here.
        ShooterDay(panel.oldEntries[1], 34f);
        // The newer layout features the shooter skin: day 2 large on the left, the other six beside it.
        var newer = UiKit.Fill("NewLayout", win);
        // Counts only the small tiles, so day 2 leaves no gap: days 1, 3, 4 take x -110, 120, 350
        // in the top row and days 5, 6, 7 the row below.
        int k = 0;
        for (int i = 0; i < 7; i++)
        {
            if (i == 1)
            {
                var big = CalendarTile.Build(newer, 2, new Vector2(-390f, 35f), new Vector2(320f, 510f));
                ShooterDay(big, 70f);
                // Added in its turn, because Refresh reads entry i as day i + 1.
                panel.newEntries.Add(big);
                continue;
            }
            var position = new Vector2(-110f + (k % 3) * 230f, 170f - (k / 3) * 270f);
            panel.newEntries.Add(CalendarTile.Build(newer, i + 1, position));
            k++;
        }
        panel.oldLayout = older.gameObject;
        panel.newLayout = newer.gameObject;
        var claim = UiKit.BigButton("BtnClaim", win, "green", new Vector2(380f, 130f), new Vector2(-170f, -320f));
        panel.txtClaim = UiKit.Label("Text", UiKit.FaceOf(claim), UiKit.Term("Claim", "Claim"), 60, new Vector2(0f, 2f), new Vector2(300f, 100f),
            outline: UiKit.ButtonOutline("green"));
        panel.btnClaim = claim;
        var (_, _, timer) = UiKit.CounterBar("Timer", win, "ui/icon_clock", new Vector2(330f, 74f), new Vector2(290f, -320f), 82f);
        panel.txtTimer = timer;

        var gift = UiKit.Picture("GiftWin", panel.transform, "ui/panel", size: new Vector2(700f, 620f));
        // Lets the window's picture catch presses, so they stop there instead of reaching what
        // lies behind it.
        gift.raycastTarget = true;
        UiKit.Ribbon(gift.transform, UiKit.Term("Reward_Title", "Rewards"), 520f);
        UiKit.Picture("Rays", gift.transform, HudFrameArt.Rays, new Vector2(0f, 60f), new Vector2(460f, 460f));
        panel.giftIcon = UiKit.Picture("Icon", gift.transform, RewardIconArt.Icon(0), new Vector2(0f, 60f), new Vector2(220f, 220f));
        var shooter = ShooterPreview.Build(gift.transform, Profile.BeginerGifts.ShooterFacade, 60f, new Vector2(0f, 60f));
        // Shares the icon's place; OnClickClaim shows one of the two and hides the other.
        shooter.gameObject.SetActive(false);
        panel.giftShooter = shooter.gameObject;
        panel.giftText = UiKit.Label("Text", gift.transform, string.Empty, 56, new Vector2(0f, -100f), new Vector2(400f, 80f));
        var confirm = UiKit.BigButton("BtnConfirm", gift.transform, "green", new Vector2(340f, 124f), new Vector2(0f, -220f));
        UiKit.Label("Text", UiKit.FaceOf(confirm), UiKit.Term("Claim", "Claim"), 56, new Vector2(0f, 2f), new Vector2(280f, 90f),
            outline: UiKit.ButtonOutline("green"));
        panel.btnConfirm = confirm;
        // Still active at this point: Init hides it, and OnClickConfirm acts only while it is
        // active.
        panel.giftWin = gift.gameObject;
        return panel.gameObject;
    }

    // The shooter-skin day shows skin 3 itself instead of an icon.
    private static void ShooterDay(GameObject tile, float unit)
    {
        tile.transform.Find("Board")!.gameObject.SetActive(false);
        tile.transform.Find("Icon")!.gameObject.SetActive(false);
        var skin = ShooterPreview.Build(tile.transform, Profile.BeginerGifts.ShooterFacade, unit, new Vector2(0f, 4f));
        // Siblings draw in order, so index 1 puts the skin over the tile's first child and under
        // the later ones.
        skin.SetSiblingIndex(1);
    }

    public static GameObject BuildPre()
    {
        var panel = PanelStyle.Create<BeginerPrePanel>("BeginerPrePanel", new Vector2(760f, 640f), UiKit.Term("Beginer_Title", "Beginner gifts"));
        var win = panel.transform.Find("Win")!;
        UiKit.Picture("Gift", win, CalendarArt.Gift, new Vector2(0f, 80f), new Vector2(260f, 260f));
        var open = UiKit.BigButton("BtnOpen", win, "green", new Vector2(360f, 124f), new Vector2(0f, -200f));
        UiKit.Label("Text", UiKit.FaceOf(open), UiKit.Term("Open", "Open"), 56, new Vector2(0f, 2f), new Vector2(280f, 90f),
            outline: UiKit.ButtonOutline("green"));
        panel.btnOpen = open;
        return panel.gameObject;
    }
}

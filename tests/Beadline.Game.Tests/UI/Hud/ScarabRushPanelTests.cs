/*
 * Checks the panel that shows a winning streak as up to three scarabs, opened directly or from the
 * win panel. The streak is read from the stored win number, so the tests write that before opening
 * anything.
 */
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Storage;
using Beadline.Engine.UI;
using Beadline.UI;

namespace Beadline.Game.Tests.UI.Hud;

public class ScarabRushPanelTests : HudFixture
{
    /// <summary>
    /// Scarabs light up from the left: a streak of 2 gives on, on, off and the text "2/3". 0 and 3
    /// are the empty and full ends.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Shows_one_scarab_per_win_of_the_streak(int winNum)
    {
        PrefStore.SetInt(StoreKeys.BonusWinNum, winNum);
        var panel = Open<ScarabRushPanel>(PanelType.ScarabRush);
        Assert.Equal(3, panel.scarabObjects.Length);
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i < winNum).ToArray(), panel.scarabObjects.Select(s => s.activeSelf).ToArray());
        Assert.Equal(winNum + "/3", panel.txtCount!.text);
    }

    [Fact]
    public void The_win_panels_scarab_opens_it_and_ok_closes_it()
    {
        PrefStore.SetInt(StoreKeys.BonusWinNum, 2);
        // Set with the streak before the win panel opens, as its scarab button is the way in here.
        Manager.newLevel = true;
        var win = Open<GameWinPanel>(PanelType.Win);
        win.scarab!.gameObject.GetComponent<Button>()!.Click();
        RunFor(0.3f);
        var panel = Object.FindObjectOfType<ScarabRushPanel>();
        Assert.NotNull(panel);
        Assert.Equal(2, panel.scarabObjects.Count(s => s.activeSelf));

        // Enter works its OK button, Esc its close button; either closes it.
        Assert.Same(panel.btnOk, panel.confirmButton);
        Assert.Same(panel.btnClose, panel.backButton);
        panel.confirmButton!.Click();
        RunFor(0.3f);
        Assert.True(panel.IsDestroyed());
        // Only the top panel closes; the win panel beneath must still be there for the player to
        // go on from.
        Assert.False(win.IsDestroyed());
    }
}

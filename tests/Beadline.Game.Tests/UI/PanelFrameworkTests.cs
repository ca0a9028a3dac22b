/*
 * Exercises the panel manager and the common panel base with a test panel: opening, counting,
 * animating, closing and being swept away. A panel can end in three ways here, by its own Close,
 * by the Win event or by leaving the scene; each sends the hide event, but only Close runs the
 * close callback. Shows and Hides come from the fixture and count those events. Animations advance
 * only through RunFor or the engine loop, so the checks between steps see them half way.
 */
using System.Numerics;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Scenes;
using Beadline.Engine.Services;
using Beadline.Engine.UI;
using Beadline.UI;

namespace Beadline.Game.Tests.UI;

public class PanelFrameworkTests : UiFixture
{
    [Fact]
    public void Two_panels_count_two_closing_one_leaves_one_and_a_win_clears_the_rest_without_callbacks()
    {
        var first = Manager.ShowPanel(TestType)!;
        var second = Manager.ShowPanel(TestType)!;
        Assert.Equal(2, Manager.showPanelNum);
        Assert.True(UIManager.IsPanelShown);
        Assert.Same(second.transform, Manager.transform.GetChild(1)); // opened later, drawn on top

        int firstClosed = 0, secondClosed = 0;
        first.closeCallback = () => firstClosed++;
        second.closeCallback = () => secondClosed++;
        first.Close();
        // The panel lives on while it shrinks, so the test waits slightly longer than CloseSeconds
        // before it looks at the count and the callback.
        RunFor(PanelBase.CloseSeconds + 0.05f);
        Assert.Equal(1, Manager.showPanelNum);
        Assert.Equal(1, firstClosed);
        Assert.Equal(1, Manager.transform.childCount);

        // The win takes the remaining panel away within one tick, without the closing animation.
        EventCenter.get_instance().sendEvent(GameEventType.Win, 0);
        EngineLoop.Tick();
        Assert.Equal(0, Manager.showPanelNum);
        Assert.False(UIManager.IsPanelShown);
        Assert.Equal(0, Manager.transform.childCount);
        Assert.True(second.IsDestroyed());
        Assert.Equal(0, secondClosed);
        // The panel cleared by the win still sent its hide, although its callback was skipped.
        Assert.Equal((2, 2), (Shows, Hides));
    }

    [Fact]
    public void Show_pops_the_window_in_and_fades_the_mask_to_seven_tenths()
    {
        var panel = Manager.ShowPanel(TestType)!;
        Assert.Equal(Vector3.Zero, panel.win!.transform.localScale);
        Assert.Equal(0f, panel.mask!.alpha);

        RunFor(0.12f);
        float midScale = panel.win.transform.localScale.X;
        // The upper limit lies above 1 so that the pop may overshoot before it settles.
        Assert.InRange(midScale, 0.3f, 1.2f);
        RunFor(0.1f);
        Assert.Equal(1f, panel.win.transform.localScale.X, 3);
        // The window is at full size after 0.22 seconds while the mask is still on its way, so the
        // two run for different lengths of time.
        Assert.InRange(panel.mask.alpha, 0.2f, 0.69f); // still fading
        RunFor(0.4f);
        Assert.Equal(UiKit.MaskAlpha, panel.mask.alpha, 3);
        Assert.Equal(1, Shows);
    }

    [Fact]
    public void Closing_mid_animation_shrinks_from_where_it_is_and_ends_once()
    {
        var panel = Manager.ShowPanel(TestType)!;
        // Starting at -1 tells a callback that never ran from one that ran and found no children.
        int callbacks = 0, childrenAtCallback = -1;
        panel.closeCallback = () =>
        {
            callbacks++;
            childrenAtCallback = Manager.transform.childCount;
        };
        EngineLoop.Run(2); // a sixth of the way through the pop-in
        float atClose = panel.win!.transform.localScale.X;
        Assert.InRange(atClose, 0.05f, 0.99f);

        // Three requests to close within one frame must count as one. The shrink starts from the
        // scale reached so far, so the window neither jumps to full size nor finishes opening.
        panel.Close();
        panel.Close();
        panel.btnClose!.Click();
        EngineLoop.Tick();
        float shrinking = panel.win.transform.localScale.X;
        Assert.True(shrinking < atClose, $"{shrinking} after closing from {atClose}");
        Assert.False(panel.IsDestroyed());

        RunFor(PanelBase.CloseSeconds);
        Assert.True(panel.IsDestroyed());
        Assert.Equal(1, callbacks);
        Assert.Equal(0, childrenAtCallback); // the callback runs once the panel is gone
        Assert.Equal((1, 1), (Shows, Hides));
        Assert.Equal(0, Manager.showPanelNum);
        // More time passes to catch a late second hide, such as one from an opening animation that
        // was not stopped.
        RunFor(0.5f);
        Assert.Equal(1, Hides);
    }

    [Fact]
    public void A_panel_type_without_template_logs_an_error_and_opens_nothing()
    {
        // Both entry points return null, and each error names the path that was looked for. The
        // count must not rise, or the game would go on believing that a panel is open.
        Assert.Null(Manager.ShowPanel(PanelType.Shop));
        Assert.Null(Manager.LoadPanel(PanelType.AntiAddiction));
        Assert.Contains(Logs.Errors, l => l.Contains("\"Prefabs/UI/ShopPanel\"", StringComparison.Ordinal));
        Assert.Contains(Logs.Errors, l => l.Contains("\"Prefabs/UI/AntiAddictionPanel\"", StringComparison.Ordinal));
        Assert.Equal(0, Manager.transform.childCount);
        Assert.Equal(0, Manager.showPanelNum);
    }

    /// <summary>
    /// Several names can't be built from the enum value: Daily leads to DailyPanel_Kestra and Pause
    /// to GamePausePanel. Renaming a template therefore means changing this lookup too.
    /// </summary>
    [Theory]
    [InlineData(PanelType.PreLevel, "PreLevelPanel")]
    [InlineData(PanelType.Daily, "DailyPanel_Kestra")]
    [InlineData(PanelType.BuyLife, "BuyLifePanel")]
    [InlineData(PanelType.Pause, "GamePausePanel")]
    [InlineData(PanelType.Continue, "GameContinuePanel")]
    [InlineData(PanelType.Bank, "BankPanel")]
    [InlineData(PanelType.OpenChest, "OpenChestPanel")]
    [InlineData(PanelType.Beginer, "BeginerPanel")]
    [InlineData(PanelType.UnlockAvatar, "UnlockAvatarPanel")]
    public void Templates_are_looked_up_by_the_name_of_their_type(PanelType type, string name)
    {
        Assert.Equal("Prefabs/UI/" + name, UIManager.TemplatePath(type));
    }

    [Fact]
    public void Every_button_press_plays_the_click_once_besides_its_own_action()
    {
        var panel = Manager.ShowPanel(TestType)!;
        RunFor(0.3f);
        int pressed = 0;
        // The button is added while the panel is already open, so the click sound has to come with
        // the button and not from a pass over the panel when it opens.
        var extra = UiKit.BigButton("BtnExtra", panel.win!.transform, "blue", new Vector2(300f, 120f), Vector2.Zero);
        extra.onClick.AddListener(() => pressed++);

        extra.Click();
        Assert.Equal(1, pressed);
        Assert.Equal(["click"], Sounds.Played);

        // Closing by the button gives one more click and no other sound.
        panel.btnClose!.Click();
        Assert.Equal(["click", "click"], Sounds.Played);
        RunFor(0.2f);
        Assert.True(panel.IsDestroyed());
    }

    [Fact]
    public void The_manager_stops_counting_when_disabled_and_restarts_from_zero()
    {
        Manager.ShowPanel(TestType);
        Assert.Equal(1, Manager.showPanelNum);
        Manager.enabled = false;
        Assert.Equal(0, Manager.showPanelNum);
        // A panel opened while the manager is disabled leaves the count alone.
        Manager.ShowPanel(TestType);
        Assert.Equal(0, Manager.showPanelNum);
        Manager.enabled = true;
        Manager.ShowPanel(TestType);
        // Three panels have been opened and none closed, yet the count is 1: it starts again at
        // zero and doesn't look for panels that are already there.
        Assert.Equal(1, Manager.showPanelNum);
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void Leaving_the_scene_destroys_its_panels_and_sends_their_hide()
    {
        var panel = Manager.ShowPanel(TestType)!;
        int callbacks = 0;
        panel.closeCallback = () => callbacks++;
        // Nobody asked the panel to close, so its callback stays silent; the hide is still sent,
        // which keeps shows and hides balanced for listeners.
        SceneManager.LoadScene(SceneName);
        EngineLoop.Tick();
        Assert.True(panel.IsDestroyed());
        Assert.Equal(1, Hides);
        Assert.Equal(0, callbacks);
        Assert.Equal(0, Manager.showPanelNum);
        Assert.Equal(0, Manager.transform.childCount);
    }
}

/*
 * Plays level 1 up to the point where Esc would open the pause menu, puts a card over it with
 * SponsorScreen, and then sends keys through PanelKeys. The card's answers are collected in a
 * list, so the tests can tell no answer from a wrong or repeated one. PauseMenuOpen shows whether
 * a key got through to the game.
 */
using Beadline.Core;
using Beadline.Desktop.Devices;
using Beadline.Engine;
using Beadline.Engine.Scenes;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;
using Beadline.Play;
using Beadline.Scenes;
using Beadline.UI;

namespace Beadline.Desktop.Tests;

/// <summary>
/// The sponsor and rating cards own the keys while they show: the game beneath (its pause menu,
/// its panels, the map's settings) takes none, and Esc works the card's own close.
/// </summary>
public class PanelKeysCardTests
{
    /// <summary>
    /// The first tick makes the key a fresh press, and PanelKeys must run in that same frame to see
    /// it. The release gets its own tick, so the next call counts as a new press.
    /// </summary>
    private static void Press(PanelKeys keys, KeyCode code = KeyCode.Escape)
    {
        Input.SetKey(code, true);
        EngineLoop.Tick();
        keys.Tick();
        Input.SetKey(code, false);
        EngineLoop.Tick();
    }

    /// <summary>
    /// The level number is stored before the scene loads. The limits are in frames, 60 to a second.
    /// Waiting for the goal dialog's shade matters, since Esc opens no pause menu beneath it and
    /// the tests' checks that the menu stayed closed would prove nothing.
    /// </summary>
    private static GameUI StartLevel()
    {
        EngineContext.Reset(seed: 1);
        Screen.width = 1280;
        Screen.height = 720;
        PrefStore.SetInt(StoreKeys.CurrentLevel, 1);
        GameScenes.Register();
        SceneManager.LoadScene(GameScenes.Game);
        Assert.True(EngineLoop.RunUntil(() => GameManager.get_instance() is { rollingEnd: true }, 60 * 30), "the chains never rolled in");
        var hud = GameUI.get_instance()!;
        Assert.True(EngineLoop.RunUntil(() => !hud.mask!.gameObject.activeInHierarchy, 60 * 10), "the goal dialog never went");
        return hud;
    }

    [Fact]
    public void Esc_under_a_sponsor_card_waits_for_its_close_button_and_then_closes_it_unwatched()
    {
        var hud = StartLevel();
        var keys = new PanelKeys();
        var answers = new List<bool>();
        SponsorScreen.Create().ShowAdvert(true, "ContinueGame", answers.Add);
        EngineLoop.Tick();

        // The close button is not offered yet, so neither Esc nor Enter may remove the card.
        Press(keys);
        Press(keys, KeyCode.Return);
        Assert.False(hud.PauseMenuOpen);
        Assert.NotNull(Object.FindObjectOfType<SponsorCard>());

        // Runs five frames past the delay so that rounding cannot leave the close button still
        // hidden.
        EngineLoop.Run((int)(SponsorCard.CloseAfterSeconds * 60f) + 5);
        Press(keys);
        Assert.Null(Object.FindObjectOfType<SponsorCard>());
        // Exactly one answer arrives, and false means the advert was not watched.
        Assert.Equal(new[] { false }, answers);
        Assert.False(hud.PauseMenuOpen);

        // With the card gone the keys reach the level again.
        Press(keys);
        Assert.True(hud.PauseMenuOpen);
    }

    [Fact]
    public void Esc_on_the_rating_card_answers_later_and_reaches_nothing_beneath()
    {
        var hud = StartLevel();
        var keys = new PanelKeys();
        var answers = new List<int>();
        SponsorScreen.Create().ShowRating(answers.Add);
        EngineLoop.Tick();

        // Enter gives no rating; only Esc answers, with 0 for later.
        Press(keys, KeyCode.Return);
        Assert.Empty(answers);
        Press(keys);
        Assert.Equal(new[] { 0 }, answers);
        Assert.Null(Object.FindObjectOfType<RatingCard>());
        Assert.False(hud.PauseMenuOpen);
    }
}

using System.Numerics;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Scenes;
using Beadline.Engine.Services;
using Beadline.Engine.UI;
using Beadline.Game.Tests.Platform;
using Beadline.Platform;
using Beadline.Play;
using Beadline.Scenes;
using Beadline.UI;

namespace Beadline.Game.Tests.Play;

/// <summary>
/// In autoplay the window gives the player's mouse to the game only while the bot does not hold
/// the pointer: the bot holds it while its level runs, and lets go whenever the player has
/// something to press (the pause menu, the continue offer, the result panels).
/// </summary>
public class BotPointerTests
{
    private sealed class InstantAds : Behaviour, IAdsManager
    {
        public bool RewardVideoAvailable() => true;

        public void ShowRewardVideo(Action callback, string actionName = "") => callback();

        public void ShowInstertitialAds()
        {
        }
    }

    [Fact]
    public void TheBotLetsGoWhileTheGameIsPausedAndOnceItsLevelIsWonSoNextCanBeClicked()
    {
        var run = new LevelRun(1, seed: 1);
        var gm = run.Manager;
        var bot = Bot.Attach();
        Assert.True(run.Until(() => gm.rollingEnd && bot.Releases > 0, 20));
        Assert.True(Bot.PointerHeld);

        var hud = GameUI.get_instance()!;
        run.Until(() => !Bot.PointerHeld, 0.2f); // a press of the bot's is released first
        hud.OnClickPause();
        run.Step();
        Assert.False(Bot.PointerHeld);
        hud.OnClickResume();
        run.Step();
        Assert.True(Bot.PointerHeld);

        Assert.True(run.Until(() => LevelRun.Panel<GameWinPanel>() is not null, 90));
        for (int i = 0; i < 60; i++)
        {
            run.Step();
            Assert.False(Bot.PointerHeld);
        }

        // The player's click on Next, as the window hands it over: the bot leaves it alone.
        var next = LevelRun.Panel<GameWinPanel>()!.btnNext!;
        Input.SetPointer(ScreenCentre((RectTransform)next.transform));
        Input.SetButton(0, true);
        run.Step(8);
        Input.SetButton(0, false);
        Assert.True(run.Until(() => SceneManager.GetActiveScene().name != GameScenes.Game, 10));
    }

    [Fact]
    public void TheBotLetsGoAtTheContinueOfferAndPlaysOnAfterAContinue()
    {
        var run = new LevelRun(1, seed: 1);
        TestServices.Install<InstantAds>();
        var gm = run.Manager;
        Bot.Attach();
        Assert.True(run.Until(() => gm.rollingEnd && Bot.PointerHeld, 20));

        var chain = run.Chain();
        chain.ballsOnPath[0].indexInPathArray = chain.pathPoints.Count - 600;
        run.Step(2);
        Assert.Equal(GameState.Faild, gm.gameState);
        var offer = LevelRun.Panel<GameContinuePanel>();
        Assert.NotNull(offer);
        Assert.False(Bot.PointerHeld);

        offer!.OnClickAds();
        Assert.True(run.Until(() => gm.gameState == GameState.Moving, 10));
        Assert.True(run.Until(() => Bot.PointerHeld, 1));
    }

    private static Vector2 ScreenCentre(RectTransform t)
    {
        Canvas.ForceUpdateCanvases();
        var p = Vector3.Transform(new Vector3(t.rect.center, 0f), RectTransformUtility.LocalToScreenMatrix(t));
        return new Vector2(p.X, p.Y);
    }
}

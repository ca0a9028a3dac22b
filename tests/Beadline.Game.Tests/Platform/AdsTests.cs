/*
 * Checks which advert service Ads.Manager hands out as level scenes load and the engine context is
 * reset. LoadLevelScene requests the scene and ticks once, so the lookup sees the loaded scene's
 * service. After a reset the lookup falls back to NoAdsManager.
 */
using Beadline.Engine;
using Beadline.Engine.Scenes;
using Beadline.Platform;
using Beadline.Scenes;

namespace Beadline.Game.Tests.Platform;

public class AdsTests
{
    private sealed class SceneAds : Behaviour, IAdsManager
    {
        public bool RewardVideoAvailable() => true;

        public void ShowRewardVideo(Action callback, string actionName = "") => callback();

        public void ShowInstertitialAds()
        {
        }
    }

    private static void LoadLevelScene()
    {
        SceneManager.LoadScene(GameScenes.Game);
        EngineLoop.Tick();
    }

    [Fact]
    public void EachLevelSceneBringsItsOwnAdvertServiceAndAKeptOneOutlivesNoContext()
    {
        EngineContext.Reset();
        GameScenes.Register();
        LoadLevelScene();
        var first = Ads.Manager;
        Assert.IsType<AdsManager>(first);

        LoadLevelScene();
        Assert.IsType<AdsManager>(Ads.Manager);
        Assert.NotSame(first, Ads.Manager);

        EngineContext.Reset();
        Assert.IsType<NoAdsManager>(Ads.Manager);
        // Kept across scene loads, so the reset below has to be what removes it; a scene change
        // would not.
        var kept = TestServices.Install<SceneAds>();
        Assert.Same(kept, Ads.Manager);

        EngineContext.Reset();
        Assert.IsType<NoAdsManager>(Ads.Manager);
    }
}

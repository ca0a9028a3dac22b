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
    public void AnAdvertServiceOfALevelSceneGoesWithItWhileOneKeptAcrossLoadsStays()
    {
        EngineContext.Reset();
        GameScenes.Register();
        LoadLevelScene();
        Assert.IsType<NoAdsManager>(Ads.Manager);

        var inScene = new GameObject("Ads").AddComponent<SceneAds>();
        Assert.Same(inScene, Ads.Manager);
        LoadLevelScene();
        Assert.IsType<NoAdsManager>(Ads.Manager);

        var kept = TestServices.Install<SceneAds>();
        LoadLevelScene();
        Assert.Same(kept, Ads.Manager);

        EngineContext.Reset();
        Assert.IsType<NoAdsManager>(Ads.Manager);
    }
}

/*
 * Checks the panel shown before a level: which pets can be chosen at a given progress, and the
 * free booster earned by a video. Open builds an account, loads the map, clears the windows that
 * came up there and shows the panel for the wanted level. Pet tests then work on the panel's
 * PreLevelPets and read the choice back from SelectedPet, while the video test swaps the advert
 * service for CountingAds and reads UseBooster.
 */
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Scenes;
using Beadline.Engine.Services;
using Beadline.Engine.Storage;
using Beadline.Engine.UI;
using Beadline.Platform;
using Beadline.Profile;
using Beadline.Scenes;
using Beadline.UI;

namespace Beadline.Game.Tests.Scenes;

// The pre-level panel's pet choice and its free booster for a video.
public class PreLevelChoiceTests
{
    /// <summary>
    /// Runs the callback inside ShowRewardVideo, so a video counts as watched before the call
    /// returns, and shown tells how often one was asked for.
    /// </summary>
    private sealed class CountingAds : Behaviour, IAdsManager
    {
        public int shown;

        public bool RewardVideoAvailable() => true;

        public void ShowRewardVideo(Action callback, string actionName = "")
        {
            shown++;
            callback();
        }

        public void ShowInstertitialAds()
        {
        }
    }

    public PreLevelChoiceTests()
    {
        EngineContext.Reset();
        GameScenes.Register();
    }

    private static PreLevelPanel Open(int finished, int level)
    {
        var user = ProfileServices.Create();
        for (int i = 1; i <= finished; i++) user.FinishLevel(i, 3);
        PrefStore.SetInt(StoreKeys.WinStar, 0);
        SceneManager.LoadScene(GameScenes.Hall);
        EngineLoop.Run(5);
        // Windows the map opened itself are removed first, so they cannot overlap the panel under
        // test. CurrentLevel is stored before ShowPanel, since the panel is opened for that level.
        UIManager.get_instance()!.ClearPanels();
        EngineLoop.Run(2);
        PrefStore.SetInt(StoreKeys.CurrentLevel, level);
        var panel = (PreLevelPanel)UIManager.get_instance()!.ShowPanel(PanelType.PreLevel)!;
        EngineLoop.Run(20);
        return panel;
    }

    private static bool[] Open(PreLevelPets pets) => pets.petsToggle.Select(b => b.interactable).ToArray();

    [Fact]
    public void Below_level_six_every_pet_is_locked_and_none_is_chosen()
    {
        var pets = Open(3, 4).pets!;
        Assert.Equal(new[] { false, false, false }, Open(pets));
        Assert.All(pets.petsToggle, b => Assert.True(b.transform.Find("Lock")!.gameObject.activeSelf));
        Assert.All(pets.petsToggle, b => Assert.False(b.transform.Find("Check")!.gameObject.activeSelf));
    }

    [Fact]
    public void At_level_six_the_first_pet_is_introduced_and_chosen()
    {
        var pets = Open(5, 6).pets!;
        Assert.Equal(new[] { true, false, false }, Open(pets));
        // The second pet is still locked here, so its press must leave the choice on index 0. The
        // default of -1 would expose a choice that was never stored.
        pets.petsToggle[1].onClick.Invoke();
        Assert.Equal(0, PrefStore.GetInt(StoreKeys.SelectedPet, -1));
        Assert.True(pets.petsToggle[0].transform.Find("Check")!.gameObject.activeSelf);
    }

    [Fact]
    public void Later_the_owned_pets_can_be_chosen()
    {
        var pets = Open(12, 13).pets!;
        var manager = PetManager.get_instance();
        // The pattern yields false for a missing PetInfo as well as for a locked pet, so both
        // count as not owned.
        var owned = Enumerable.Range(0, 3).Select(i => manager.PetInfo(i) is { locked: false }).ToArray();
        Assert.Equal(owned, Open(pets));
        manager.UnlockSecondPet();
        // Init runs again after the unlock so that the buttons take up the new ownership before
        // the second one is pressed.
        pets.Init(13);
        pets.petsToggle[1].onClick.Invoke();
        Assert.Equal(1, PrefStore.GetInt(StoreKeys.SelectedPet, -1));
        // Each button shows its pet, grey while it cannot be chosen.
        Assert.Equal(new[] { false, false, true }, pets.petsToggle.Select(Grey).ToArray());
    }

    /// <summary>
    /// All is true for an empty list, so a portrait without images would also count as grey; the
    /// false entries expected above are what prove that images exist.
    /// </summary>
    private static bool Grey(Button button) =>
        button.transform.Find(PreLevelPets.PortraitName)!.gameObject.GetComponentsInChildren<Image>().All(i => i.isGrey);

    /// <summary>
    /// The boundary lies in the finished levels: with 9 finished the panel for level 10 shows the
    /// unlock text, with 10 finished the panel for level 11 shows the video offer.
    /// </summary>
    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void The_video_booster_is_offered_from_level_ten(int finished, bool offered)
    {
        var panel = Open(finished, finished + 1);
        Assert.Equal(offered, panel.ads!.gameObject.activeSelf);
        Assert.Equal(!offered, panel.textUnlock!.gameObject.activeSelf);
    }

    [Fact]
    public void A_video_gives_one_free_booster_for_the_level_and_only_once()
    {
        var panel = Open(12, 13);
        // The map's own advert service stands aside for one that counts the videos shown.
        Object.DestroyImmediate(Object.FindObjectOfType<AdsManager>()!.gameObject);
        var ads = new GameObject("Ads").AddComponent<CountingAds>();
        var user = User.get_instance()!;
        // The four stocks are summed because the booster given is not known in advance. The sum
        // must stay equal: the gift is recorded in UseBooster for this level and is not added to
        // the stock.
        int before = user.BoosterLightning + user.BoosterHammer + user.BoosterTwister + user.BoosterMeteorolite;
        panel.OnClickWatch();
        EngineLoop.Run(5);
        int use = PrefStore.GetInt(StoreKeys.UseBooster, 0);
        Assert.InRange(use, 1, 3);
        Assert.Equal(before, user.BoosterLightning + user.BoosterHammer + user.BoosterTwister + user.BoosterMeteorolite);
        Assert.NotNull(Object.FindObjectOfType<RewardPanel>());
        // A second press must not reach the advert service, so the count stays at 1.
        panel.OnClickWatch();
        Assert.Equal(1, ads.shown);
    }
}

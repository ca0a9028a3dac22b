using System.Numerics;
using Beadline.Art;
using Beadline.Audio;
using Beadline.Boot;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Rendering;
using Beadline.Engine.Scenes;
using Beadline.Engine.Storage;
using Beadline.Engine.UI;
using Beadline.Platform;
using Beadline.Profile;
using Beadline.UI;

namespace Beadline.Scenes;

/// <summary>
/// Builds the world map scene "Hall": the map manager's full-screen root (the chapter page goes
/// in as its first child), the account bar across the top (lives with the refill countdown,
/// coins, the star chest's counter), the play button with the next level's number, the player's
/// marker, the star popup with its mask, and the panel manager.
/// </summary>
public static class HallSceneBuilder
{
    public static void Build(Scene scene)
    {
        var art = ArtLibrary.Shared;
        ProfileServices.Create();
        AssetManager.GetOrCreate();
        GameLanguage.EnsureLoaded();
        NotifyPanel.Create();
        ChapterPageBuilder.EnsureRegistered();
        PrefStore.DeleteKey(StoreKeys.UseBooster);

        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.transform.position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>().backgroundColor = Palette.ToColor(Palette.SkyTop);
        MusicPlayer.Create(SoundBank.MusicMap);

        var canvasGo = GameObject.CreateUI("MapCanvas");
        canvasGo.AddComponent<Canvas>();
        var root = UiKit.Fill("MapManager", canvasGo.transform);
        root.gameObject.SetActive(false);
        var map = root.gameObject.AddComponent<MapManager>();
        map.playLevel = () => SceneLoader.Create().LoadScene(SceneNames.Game);

        var bar = UiKit.Fill("AccountBar", root);
        var life = ProfileDisplays.LifeBar(bar, Vector2.Zero, out var lives);
        UiKit.Anchor((RectTransform)life.transform, new Vector2(0f, 1f), new Vector2(40f, -24f));
        map.txtLife = lives;
        var coins = ProfileDisplays.AccountBar(bar, ItemType.Coin, Vector2.Zero);
        UiKit.Anchor((RectTransform)coins.transform, new Vector2(0.5f, 1f), new Vector2(-160f, -24f));
        var (chestBar, _, chestText) = UiKit.CounterBar("StarChest", bar, "ui/star", new Vector2(300f, 76f), Vector2.Zero);
        UiKit.Anchor(chestBar.rectTransform!, new Vector2(0.5f, 1f), new Vector2(220f, -24f));
        map.txtStarChest = chestText;
        // The star chest fills as stars come in: a gold bar inside the counter, behind its number and under its star.
        map.sliderStars = UI.Hud.HudKit.ProgressBar("SliderStars", chestBar.transform, new Vector2(214f, 38f), new Vector2(30f, 0f), HudFrameArt.FillGold);
        chestText.transform.SetAsLastSibling();
        chestBar.transform.Find("Icon")!.SetAsLastSibling();

        var play = UiKit.BigButton("BtnPlay", root, "green", new Vector2(380f, 150f), Vector2.Zero);
        UiKit.Anchor((RectTransform)play.transform, new Vector2(0.5f, 0f), new Vector2(0f, 40f));
        UiKit.Label("TxtPlay", UiKit.FaceOf(play), UiKit.Term("Level", "Level"), 44, new Vector2(-60f, 0f), new Vector2(200f, 80f), outline: UiKit.ButtonOutline("green"));
        map.txtCurrentLevel = UiKit.Label("TxtCurrentLevel", UiKit.FaceOf(play), "1", 64, new Vector2(90f, 0f), new Vector2(140f, 100f), outline: UiKit.ButtonOutline("green"));
        play.onClick.AddListener(map.OnClickPlay);
        PlayLooks(map, play, art);

        SettingsButton(root);
        var chapters = UiKit.BigButton("BtnChapter", root, "orange", new Vector2(260f, 110f), Vector2.Zero);
        UiKit.Anchor((RectTransform)chapters.transform, new Vector2(0f, 0f), new Vector2(40f, 40f));
        UiKit.Label("Text", UiKit.FaceOf(chapters), UiKit.Term("Chapters", "Chapters"), 40, Vector2.Zero, new Vector2(240f, 70f), outline: UiKit.ButtonOutline("orange"));
        chapters.onClick.AddListener(() => UIManager.get_instance()?.ShowPanel(PanelType.Chapter));

        var head = UiKit.Node("Head", root, new Vector2(110f, 124f));
        // Placed among the level buttons, which stand from the page's left edge.
        head.anchorMin = head.anchorMax = new Vector2(0f, 0.5f);
        UiKit.Picture("Icon", head, MapArt.Head, new Vector2(0f, 8f), new Vector2(92f, 92f));
        UiKit.Picture("Image", head, MapArt.HeadFrame, Vector2.Zero, new Vector2(110f, 124f));
        map.head = head;

        var popup = UiKit.Fill("PopupStars", root);
        var mask = UiKit.Fill("Mask", popup).gameObject;
        mask.AddComponent<Image>().color = Color.black.WithAlpha(0.01f);
        mask.SetActive(false);
        var stars = popup.gameObject.AddComponent<PopupStars>();
        stars.mask = mask;
        stars.target = chestBar.rectTransform;

        HallButtonsBuilder.Build(root, chestBar);
        root.gameObject.AddComponent<MapFollowUps>();
        root.gameObject.AddComponent<HallChests>();
        root.gameObject.AddComponent<LevelChestManager>();
        // Over the whole map, under the panels (their own canvas).
        map.cloud = CloudBuilder.Build(canvasGo.transform, art);
        root.gameObject.SetActive(true);
        // The map's adverts (free coins, the bank, the wheel, the calendar) go through the scene's advert service.
        _ = new GameObject("AdsManager").AddComponent<AdsManager>();
        UIManager.Create();
    }

    // The play button of a hard level is red with a flame, of a boss level purple with the horned crown.
    private static void PlayLooks(MapManager map, Button play, ArtLibrary art)
    {
        map.imgPlay = play.targetGraphic as Image;
        var sprites = map.gameObject.AddComponent<SpriteLibrary>();
        sprites.iconPlayHard = art.Get("ui/button_red");
        sprites.iconPlayBoss = art.Get("ui/button_purple");
        map.playHardMark = Mark("Hard", play, MapIconArt.Flame, new Vector2(96f, 112f));
        map.playBossMark = Mark("Boss", play, HudPictureArt.GoalBoss, new Vector2(120f, 120f));
    }

    private static GameObject Mark(string name, Button play, string sprite, Vector2 size)
    {
        var mark = UiKit.Picture(name, play.transform, sprite, new Vector2(-178f, 44f), size).gameObject;
        mark.SetActive(false);
        return mark;
    }

    /// <summary>The round gear button in the top right corner that opens the settings.</summary>
    public static Button SettingsButton(Transform parent)
    {
        var button = UI.Hud.HudKit.RoundButton("BtnSetting", parent, "blue", MapArt.Gear, 110f, Vector2.Zero);
        UiKit.Anchor((RectTransform)button.transform, new Vector2(1f, 1f), new Vector2(-30f, -20f));
        button.onClick.AddListener(() => UIManager.get_instance()?.ShowPanel(PanelType.Setting));
        return button;
    }
}

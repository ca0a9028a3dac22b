using System.Globalization;
using System.Numerics;
using Beadline.Art;
using Beadline.Engine;
using Beadline.Engine.Content;
using Beadline.Engine.Rendering;
using Beadline.Engine.UI;
using Beadline.Profile;
using Beadline.UI;
using Beadline.UI.Hud;

namespace Beadline.Scenes;

/// <summary>
/// Builds the level scene's interface: the HUD "GameUI" on a camera canvas (so effects and
/// flying objects can live at world positions in it) with the play controls "Boosters",
/// "GameScore", "Target" and "BtnPause", the guide point "GuideTargetPosition", the pause
/// overlay and menu, the goal dialog's mask, the level-complete and time-up banners, the cloud
/// transition and the skip button; and the scene's panel manager on a camera canvas drawn above
/// it. It also registers the level panels' templates, the chapter backgrounds and, for a level
/// started straight from the command line, the profile and the notice panel that the start
/// scene otherwise creates.
/// </summary>
public static partial class GameHudBuilder
{
    public const string HudName = "GameUI", PanelCanvasName = "PanelCanvas";
    public const int HudSortingOrder = 0, PanelSortingOrder = 100;

    /// <summary>Chapters with a level background.</summary>
    public const int ChapterCount = 10;

    private static readonly Vector2 PlaqueSize = new(600f, 112f), TargetSize = new(480f, 112f);
    private const float Margin = 28f, BoosterSize = 124f, BoosterStep = 144f;

    // The score bar's groove on the plaque: its length and the x of its middle.
    private const float BarLength = 330f, BarCentre = 80f;

    /// <summary>Builds the HUD and the panel manager in the active scene and returns the HUD.</summary>
    public static GameUI Build(ArtLibrary? art = null)
    {
        art ??= ArtLibrary.Shared;
        ProfileServices.Create();
        NotifyPanel.Create();
        HudPanels.EnsureRegistered();
        RegisterBackgrounds(art);
        RegisterScarabBadges(art);

        var root = GameObject.CreateUI(HudName);
        var canvas = root.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        canvas.sortingOrder = HudSortingOrder;
        var hud = root.transform;

        var goStop = BuildPauseOverlay(hud);
        BuildScore(hud);
        var target = BuildTarget(hud);
        var pause = BuildPauseButton(hud);
        BuildBoosters(hud);
        // The tutorials' guide point: an empty marker (found by path, so it stays active).
        UiKit.Node(GameUI.GuideTargetPositionName, hud, new Vector2(80f, 80f));
        var menu = BuildPauseMenu(hud);
        var mask = HudKit.Shade("Mask", hud, Color.black);
        mask.gameObject.SetActive(false);
        var cloud = CloudBuilder.Build(hud, art);
        var complete = BuildBanner(hud, "LevelComplete", UiKit.Term("LevelComplete", "Level Complete!"), HudFrameArt.BigStar);
        var timeUp = BuildBanner(hud, "TimeUp", UiKit.Term("TimeUp", "Time's Up!"), HudPictureArt.GoalTime);
        var skip = BuildSkip(hud);

        var ui = root.AddComponent<GameUI>();
        ui.progress = target.Progress;
        ui.timeTargetRoot = target.TimeTarget;
        ui.txtGameTime = target.Clock;
        ui.targetRoot = target.Collect;
        ui.targetIcon = target.Icon;
        ui.txtTarget = target.Count;
        ui.bossTargetRoot = target.Boss;
        ui.bottomButtons = menu.Root;
        ui.goStop = goStop;
        ui.targetDialog = TargetDialogBuilder.Build(art);
        ui.levelComplete = complete;
        ui.timeUp = timeUp;
        ui.clickSkip = skip.gameObject;
        ui.mask = mask;
        ui.cloud = cloud;
        ui.effectFireworks = HudEffects.Fireworks(art);
        ui.effectBlackhole = HudEffects.Blackhole(art);
        ui.effectYanhua = HudEffects.Yanhua(art);
        ui.effectSpeedLine = HudEffects.SpeedLine(art);

        pause.onClick.AddListener(ui.OnClickPause);
        menu.Resume.onClick.AddListener(ui.OnClickResume);
        menu.Home.onClick.AddListener(ui.OnClickHome);
        skip.onClick.AddListener(ui.OnClickSkip);

        var manager = UIManager.Create(PanelCanvasName, PanelSortingOrder);
        if (manager.transform.parent?.gameObject.GetComponent<Canvas>() is { } panelCanvas) panelCanvas.renderMode = RenderMode.ScreenSpaceCamera;
        return ui;
    }

    /// <summary>The chapter backgrounds "Textures/Background/game_bg_01" … "_10", each its chapter's setting, drawn when first shown.</summary>
    public static void RegisterBackgrounds(ArtLibrary art)
    {
        for (int c = 1; c <= ChapterCount; c++)
        {
            string path = GameUI.BackgroundPath + c.ToString("00", CultureInfo.InvariantCulture);
            int chapter = c;
            if (!Resources.Exists(path))
                Resources.Register(path, () => chapter == 1 ? art.Get(GameBackground.Name) : art.GetOrDraw(ChapterGround.Name(chapter), () => ChapterGround.Build(chapter)));
        }
    }

    /// <summary>The streak's scarab badges "Textures/img_scarab1" … "3", shown by the continue and pause panels' warnings.</summary>
    public static void RegisterScarabBadges(ArtLibrary art)
    {
        for (int w = 1; w <= ScarabBadgeArt.Steps; w++)
        {
            string path = GameContinuePanel.ScarabIconPath + w.ToString(CultureInfo.InvariantCulture);
            string sprite = ScarabBadgeArt.Name(w);
            if (!Resources.Exists(path)) Resources.Register(path, () => art.Get(sprite));
        }
    }

    private static RectTransform Corner(string name, Transform hud, Vector2 size, Vector2 anchor, Vector2 offset) =>
        UiKit.Anchor(UiKit.Node(name, hud, size), anchor, offset);

    // The score bar's look; the score bar component is added by the scoring work.
    private static GameObject BuildScore(Transform hud)
    {
        var rt = Corner(GameUI.GameScoreName, hud, PlaqueSize, new Vector2(0f, 1f), new Vector2(Margin, -Margin));
        UiKit.Picture("Plaque", rt, "ui/bar", size: PlaqueSize);
        UiKit.Label("Score", rt, "0", 58, new Vector2(-186f, 2f), new Vector2(200f, 90f));
        // The bar ends a star's half-width inside the plaque, so the third star sits on its end
        // without poking out of the frame.
        var bar = new Vector2(BarLength, 40f);
        HudKit.ProgressBar("Slider", rt, bar, new Vector2(BarCentre, -4f));
        var stars = UiKit.Node("Stars", rt, new Vector2(BarLength, 90f), new Vector2(BarCentre, -4f));
        float half = BarLength / 2f;
        float[] at = { -half / 3f, half / 3f, half };
        for (int i = 0; i < 3; i++)
        {
            var holder = UiKit.Picture("Star" + i.ToString(CultureInfo.InvariantCulture), stars, "ui/star_gray", new Vector2(at[i], 4f), new Vector2(64f, 64f));
            UiKit.Picture("Star", holder.transform, "ui/star", size: new Vector2(64f, 64f)).gameObject.SetActive(false);
        }
        return rt.gameObject;
    }

    private static Button BuildPauseButton(Transform hud)
    {
        var button = HudKit.RoundButton(GameUI.BtnPauseName, hud, "blue", HudIconArt.Pause, 116f, Vector2.Zero);
        UiKit.Anchor(button.transform as RectTransform ?? throw new InvalidOperationException(), new Vector2(1f, 1f), new Vector2(-Margin, -Margin + 4f));
        return button;
    }

    // The booster bar: the fire arrow's button (child 0, shown by the bar while there are fire
    // arrows) sits at the right end, after the four buttons 1–4.
    private static void BuildBoosters(Transform hud)
    {
        var rt = Corner(GameUI.BoostersName, hud, new Vector2(BoosterStep * BoosterIconArt.Count, BoosterSize), Vector2.Zero, new Vector2(Margin, Margin));
        var bar = rt.gameObject.AddComponent<BoosterBar>();
        for (int b = 0; b < BoosterIconArt.Count; b++)
        {
            int slot = b == BoosterBar.LaserButton ? BoosterIconArt.Count - 1 : b - 1;
            var button = HudKit.BoosterButton(rt, b, BoosterSize, new Vector2(BoosterStep * (slot + 0.5f - BoosterIconArt.Count / 2f), 0f));
            var light = button.transform.Find(BoosterBar.LightName)!.gameObject;
            if (b == BoosterBar.LaserButton)
            {
                bar.laserButton = button.gameObject;
                continue;
            }
            bar.boosters.Add(button.gameObject);
            bar.lights.Add(light);
        }
    }
}

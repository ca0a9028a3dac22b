/*
 * Assembles the start scene from code in one pass through Build. Profile and platform services,
 * the asset manager, the update check and the advert object come first. Private helpers then make
 * the camera, landscape, title and interface, drawing sprites from one shared ArtLibrary. The
 * title helper returns its animation player and the interface helper its play button; Build hands
 * both to a StartScene component, together with the notice panel's ShowMessage. No title clip is
 * started here, so the player is passed on idle.
 */
using System.Numerics;
using Beadline.Art;
using Beadline.Audio;
using Beadline.Boot;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Animation;
using Beadline.Engine.Rendering;
using Beadline.Engine.Scenes;
using Beadline.Engine.Services;
using Beadline.Engine.UI;
using Beadline.Levels;
using Beadline.Platform;
using Beadline.Profile;
using Beadline.Scenes.Dressing;
using Beadline.UI;

namespace Beadline.Scenes;

/// <summary>
/// Builds the start scene: the landscape with its drifting clouds and rolling marbles, the title
/// with its opening and idle animations, and the play button; the platform bridge of the run when
/// there is none yet, and the scene's advert service.
/// </summary>
public static class StartSceneBuilder
{
    public static void Build(Scene scene)
    {
        ProfileServices.Create();
        PlatformServices.Create();
        // The packs open before the update may replace their files; downloads count from the next start.
        AssetManager.GetOrCreate();
        ResourcesUpdate.GetOrCreate(new ContentPackCheck());
        _ = new GameObject("AdsManager").AddComponent<AdsManager>();
        // The content packs load while the title plays, so the map's first frame does not wait for them.
        AssetManager.GetOrCreate();
        var art = ArtLibrary.Shared;
        BuildCamera();
        BuildLandscape(art);
        var title = BuildTitle(art);
        var button = BuildInterface(art);
        UIManager.Create();
        var notices = NotifyPanel.Create();
        MusicPlayer.Create(SoundBank.MusicMap);
        // Picks the chapter page to prepare from the stored current level; with nothing stored the
        // level counts as 1, so a new player gets the chapter holding level 1.
        ChapterPageBuilder.Prepare(Core.MapLayout.ChapterOf(Engine.Storage.PrefStore.GetInt(Core.StoreKeys.CurrentLevel, 1)));

        // The controller is created last because its three fields take objects made above: the
        // title's player, the play button and the notice panel's method.
        var controller = new GameObject("StartScene").AddComponent<StartScene>();
        controller.anim = title;
        controller.btnPlay = button;
        controller.showNotice = notices.ShowMessage;
    }

    private static void BuildCamera()
    {
        var go = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        // The camera stands at z -10 while the scenery built below lies between z 0 and 10, which
        // keeps everything on one side of it.
        go.transform.position = new Vector3(0f, 0f, -10f);
        var cam = go.AddComponent<Camera>();
        cam.backgroundColor = Palette.ToColor(Palette.SkyTop);
    }

    /// <summary>
    /// Depth runs from the background at z 10 through clouds at 5 and marbles at 4 to sparkles at
    /// 3. Background and clouds share a sorting layer, so the clouds' sorting order of 2 matters as
    /// well.
    /// </summary>
    private static void BuildLandscape(ArtLibrary art)
    {
        var bg = new GameObject("Bg");
        bg.transform.position = new Vector3(0f, 0f, 10f);
        var bgRenderer = bg.AddComponent<SpriteRenderer>();
        bgRenderer.sprite = art.Get("start/background");
        bgRenderer.sortingLayerName = GameLayers.Background;
        bg.AddComponent<ViewCover>();

        var clouds = new GameObject("Clouds");
        var cloudPlaces = new[] { new Vector3(-7.5f, 4.6f, 5f), new Vector3(1.5f, 5.1f, 5f), new Vector3(8.5f, 3.9f, 5f), new Vector3(-2.8f, 3.6f, 5f) };
        for (int i = 0; i < cloudPlaces.Length; i++)
        {
            var c = GameObject.CreateChild("Cloud" + i, clouds.transform);
            c.transform.position = cloudPlaces[i];
            // Sizes and pictures repeat every three clouds: scales are 0.75, 0.9 and 1.05, then
            // 0.75 again for the fourth.
            float s = 0.75f + 0.15f * (i % 3);
            c.transform.localScale = new Vector3(s, s, 1f);
            var r = c.AddComponent<SpriteRenderer>();
            r.sprite = art.Get("start/cloud/" + (i % 3));
            r.sortingLayerName = GameLayers.Background;
            r.sortingOrder = 2;
            r.color = Color.white.WithAlpha(0.92f);
            var drift = c.AddComponent<CloudDrift>();
            // Speed grows with the index itself, giving 0.18, 0.24, 0.3 and 0.36, so the first and
            // fourth clouds, alike in picture and size, still drift apart.
            drift.speed = 0.18f + 0.06f * i;
        }

        var road = new GameObject("RoadMarbles");
        road.transform.position = new Vector3(0f, 0f, 4f);
        road.AddComponent<RoadMarbles>();

        var sparkles = new GameObject("Sparkles");
        sparkles.transform.position = new Vector3(0f, -6.5f, 3f);
        var fx = sparkles.AddComponent<ParticleEmitter>();
        fx.sprite = art.Get("start/sparkle");
        fx.sortingLayerName = GameLayers.Effect;
        fx.blendMode = BlendMode.Additive;
        fx.emissionRate = 7f;
        // With 7 sparkles emitted per second and lives of 4 to 7 seconds, roughly 28 to 49 are
        // alive at once; raising either value raises that load.
        fx.startLifetime = new FloatRange(4f, 7f);
        fx.startSpeed = new FloatRange(0.4f, 1.1f);
        fx.startSize = new FloatRange(0.15f, 0.45f);
        fx.direction = Vector3.UnitY;
        fx.spreadAngle = 40f;
        fx.shapeRadius = 10f;
        fx.colorOverLifetime = true;
        fx.colorOverLifetimeStart = Color.white.WithAlpha(0.9f);
        // Ending at zero alpha lets each sparkle fade away instead of vanishing when its life runs
        // out.
        fx.colorOverLifetimeEnd = Color.white.WithAlpha(0f);
        fx.simulationSpace = ParticleSpace.World;
    }

    private static AnimationPlayer BuildTitle(ArtLibrary art)
    {
        var title = new GameObject("Title");
        title.transform.position = new Vector3(0f, 2.4f, 0f);

        // The child names Rays, Glow and Logo are also the targets named in the clips below, so a
        // renamed child needs the same change there.
        var rays = GameObject.CreateChild("Rays", title.transform);
        rays.transform.localScale = new Vector3(2.2f, 2.2f, 1f);
        var raysRenderer = rays.AddComponent<SpriteRenderer>();
        raysRenderer.sprite = art.Get("start/rays");
        raysRenderer.sortingLayerName = GameLayers.Background;
        raysRenderer.sortingOrder = 5;
        raysRenderer.color = Color.white.WithAlpha(0.55f);
        // At 5 degrees per second a full turn takes 72 seconds. The turning comes from this
        // component, not from a clip, so the looping clip has no track for the rays.
        rays.AddComponent<Spin>().degreesPerSecond = 5f;

        var glow = GameObject.CreateChild("Glow", title.transform);
        glow.transform.localScale = new Vector3(2.4f, 1.6f, 1f);
        var glowRenderer = glow.AddComponent<SpriteRenderer>();
        glowRenderer.sprite = art.Get("start/glow");
        glowRenderer.sortingLayerName = GameLayers.Background;
        // Orders 5 and 6 put the rays and then the glow over the clouds' 2 within the same layer.
        glowRenderer.sortingOrder = 6;

        var logo = GameObject.CreateChild("Logo", title.transform);
        var logoRenderer = logo.AddComponent<SpriteRenderer>();
        logoRenderer.sprite = art.Get("start/title");
        logoRenderer.sortingLayerName = GameLayers.Effect;
        logoRenderer.sortingOrder = 10;

        var player = title.AddComponent<AnimationPlayer>();
        // The opening clip runs once for 1 second; the idle clip after it loops every 3.2 seconds.
        // Whoever plays them must use these exact clip names.
        player.AddClip(new AnimationClipDef("dakai3", 1.0f, false,
            ProceduralAnimators.PopIn("Logo"),
            ProceduralAnimators.FadeIn("Logo", 0.5f),
            ProceduralAnimators.FadeIn("Glow"),
            ProceduralAnimators.FadeIn("Rays")));
        player.AddClip(new AnimationClipDef("xunhuan3", 3.2f, true,
            ProceduralAnimators.Bob("Logo", 0.12f),
            ProceduralAnimators.Pulse("Logo", 0.025f, 2f),
            ProceduralAnimators.Pulse("Glow", 0.06f)));
        return player;
    }

    private static Button BuildInterface(ArtLibrary art)
    {
        var canvasGo = GameObject.CreateUI("Canvas");
        canvasGo.AddComponent<Canvas>();

        var play = GameObject.CreateUI("btnPlay", canvasGo.transform);
        var playRect = play.rectTransform!;
        // Both anchors sit at the bottom centre, so the button stays 250 units above the lower
        // edge whatever the canvas size.
        playRect.anchorMin = playRect.anchorMax = new Vector2(0.5f, 0f);
        playRect.anchoredPosition = new Vector2(0f, 250f);
        var playImage = play.AddComponent<Image>();
        playImage.sprite = art.Get("start/btn_play");
        // The size is taken from the sprite, so the sprite has to be assigned first.
        playImage.SetNativeSize();
        var button = play.AddComponent<Button>();

        // The settings (sound, music, full screen, quit) open from the corner.
        HallSceneBuilder.SettingsButton(canvasGo.transform);

        var versionGo = GameObject.CreateUI("Version", canvasGo.transform);
        var versionRect = versionGo.rectTransform!;
        versionRect.anchorMin = versionRect.anchorMax = new Vector2(1f, 0f);
        // Pivot and anchors share the bottom right corner, which makes the offset below a plain
        // margin: 24 units from the right edge and 16 from the bottom.
        versionRect.pivot = new Vector2(1f, 0f);
        versionRect.sizeDelta = new Vector2(400f, 50f);
        versionRect.anchoredPosition = new Vector2(-24f, 16f);
        var version = versionGo.AddComponent<Text>();
        version.text = "v" + Application.version;
        version.fontSize = 30;
        version.alignment = TextAnchor.LowerRight;
        version.color = Color.white.WithAlpha(0.8f);
        // Keeps the label from catching presses meant for whatever lies under it.
        version.raycastTarget = false;

        return button;
    }
}

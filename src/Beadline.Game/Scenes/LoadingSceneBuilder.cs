using System.Globalization;
using System.Numerics;
using Beadline.Art;
using Beadline.Boot;
using Beadline.Engine;
using Beadline.Engine.Animation;
using Beadline.Engine.Rendering;
using Beadline.Engine.Scenes;
using Beadline.Engine.UI;
using Beadline.Scenes.Dressing;
using Beadline.UI;

namespace Beadline.Scenes;

/// <summary>
/// Builds the loading scene, drawn over everything else: a dark backdrop that catches every
/// click, the two door halves, a row of lamps across the top, the holder of the shooter that
/// bursts out (one template per shooter skin), a few smoke puffs, and the facade-3 sparkle burst.
/// </summary>
public static class LoadingSceneBuilder
{
    public const int LampCount = 9;

    /// <summary>The loading canvas's sorting order: above every other screen canvas.</summary>
    public const int CanvasOrder = 900;

    /// <summary>Canvas units per world unit of the shooter pictures on the loading screen.</summary>
    private const float ShooterScale = 170f;

    public static void Build(Scene scene)
    {
        var art = ArtLibrary.Shared;
        var canvasGo = GameObject.CreateUI("LoadingCanvas");
        var canvas = canvasGo.AddComponent<Canvas>();
        canvas.sortingOrder = CanvasOrder;
        var root = UiKit.Fill("Loading", canvasGo.transform);
        var loading = root.gameObject.AddComponent<LoadingAnimation>();

        var blocker = UiKit.Fill("Blocker", root).gameObject.AddComponent<Image>();
        blocker.color = Color.black.WithAlpha(0.01f);

        var doorSize = new Vector2(LoadingArt.DoorWidth * 1.2f, 1200f);
        var left = UiKit.Picture("DoorLeft", root, LoadingArt.Door, size: doorSize);
        left.preserveAspect = false;
        left.rectTransform!.pivot = new Vector2(1f, 0.5f);
        left.rectTransform.anchoredPosition = new Vector2(-LoadingAnimation.DoorAway, 0f);
        var right = UiKit.Picture("DoorRight", root, LoadingArt.Door, size: doorSize);
        right.preserveAspect = false;
        right.rectTransform!.pivot = new Vector2(1f, 0.5f);
        right.transform.localScale = new Vector3(-1f, 1f, 1f);
        right.rectTransform.anchoredPosition = new Vector2(LoadingAnimation.DoorAway, 0f);
        loading.doorLeft = left.rectTransform;
        loading.doorRight = right.rectTransform;
        // The doors' pieces meet at ±400 plus their pivot on the meeting edge: move the pivots so the edges meet at 0.
        left.rectTransform.pivot = new Vector2(1f - LoadingAnimation.DoorClosed / doorSize.X, 0.5f);
        right.rectTransform.pivot = left.rectTransform.pivot;

        var door = root.gameObject.AddComponent<AnimationPlayer>();
        door.AddClip(new AnimationClipDef(LoadingAnimation.DoorBurst, 0.4f, false,
            ProceduralAnimators.Shake("DoorLeft", 12f), ProceduralAnimators.Shake("DoorRight", 12f)));
        loading.anim = door;

        var lamps = UiKit.Node("Lamps", root, new Vector2(1200f, 100f));
        UiKit.Anchor(lamps, new Vector2(0.5f, 1f), new Vector2(0f, -40f));
        for (int i = 0; i < LampCount; i++)
        {
            var lamp = UiKit.Picture("Lamp" + i.ToString(CultureInfo.InvariantCulture), lamps, LoadingArt.LampOff,
                new Vector2((i - (LampCount - 1) / 2f) * 120f, 0f), new Vector2(90f, 90f));
            loading.lights.Add(lamp);
        }
        loading.lampOff = art.Get(LoadingArt.LampOff);
        loading.lampOn = art.Get(LoadingArt.LampOn);

        var circle = UiKit.Node("Circle", root, new Vector2(400f, 400f));
        loading.circle = circle;
        for (int skin = 1; skin <= ShooterArt.SkinCount; skin++) loading.wormAnims.Add(ShooterTemplate(art, skin));

        var smoke = UiKit.Node("Smoke", root, new Vector2(400f, 400f), new Vector2(0f, -420f));
        for (int i = 0; i < 5; i++)
        {
            var puff = UiKit.Picture("Puff" + i.ToString(CultureInfo.InvariantCulture), smoke, LoadingArt.Smoke,
                new Vector2((i - 2) * 170f, (i % 2) * 40f), new Vector2(260f, 200f));
            puff.gameObject.AddComponent<SmokePuff>();
        }
        loading.smokeEffectParent = smoke.gameObject;
        loading.shooterEffect = SparkleBurst();
    }

    // A shooter skin leaping out of the doors: its parts laid out flat, with the trail behind.
    private static GameObject ShooterTemplate(ArtLibrary art, int skin)
    {
        var root = GameObject.CreateTemplate("Shooter" + skin.ToString(CultureInfo.InvariantCulture), ui: true);
        root.rectTransform!.sizeDelta = new Vector2(300f, 300f);
        var trail = UiKit.Picture(LoadingAnimation.TrailName, root.transform, ShooterArt.Trail, new Vector2(0f, -190f), new Vector2(120f, 300f));
        trail.gameObject.SetActive(false);
        var body = UiKit.Node("Body", root.transform, new Vector2(300f, 300f));
        foreach (var part in ShooterArt.Parts(skin).OrderBy(p => p.Order))
        {
            var sprite = art.Get(part.SpriteName);
            var image = UiKit.Picture(part.Path.Replace('/', '_'), body, part.SpriteName, part.Position * ShooterScale, sprite.WorldSize * ShooterScale);
            image.preserveAspect = false;
            image.rectTransform!.pivot = sprite.Pivot;
        }
        var player = root.AddComponent<AnimationPlayer>();
        player.AddClip(new AnimationClipDef(LoadingAnimation.ShooterBurst, 0.8f, false,
            ProceduralAnimators.PopIn("Body", 0.4f), ProceduralAnimators.Jump("Body", 90f)));
        return root;
    }

    private static GameObject SparkleBurst()
    {
        var root = GameObject.CreateTemplate("ShooterEffect", ui: true);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8f;
            var star = UiKit.Picture("Spark" + i.ToString(CultureInfo.InvariantCulture), root.transform, "ui/star",
                new Vector2(MathF.Cos(a), MathF.Sin(a)) * 170f, new Vector2(60f, 60f));
            star.gameObject.AddComponent<SmokePuff>();
        }
        return root;
    }
}

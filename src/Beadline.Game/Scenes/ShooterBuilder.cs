using System.Numerics;
using Beadline.Art;
using Beadline.Balls;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Animation;
using Beadline.Engine.Physics;
using Beadline.Engine.Rendering;

namespace Beadline.Scenes;

/// <summary>
/// Builds the shooter of the level scene: the gun markers "LevelInfo/PlayerPositions/Position0"
/// and "Position1" (a pad each, with a collider on the "PlayerPosition" layer; the second starts
/// hidden) and the shooter object "Player" with its <see cref="PlayerControl"/>: the three skins
/// under "Skins", the body "Sprite" (its collider swaps the balls), the slots "BallPosition0" and
/// "BallPosition1", and the dotted aiming guide. The shooter waits above the playfield until the
/// level is loaded and it flies in.
/// </summary>
public static partial class ShooterBuilder
{
    public const string LevelInfoName = "LevelInfo", PlayerPositionsName = "PlayerPositions";
    public const string SkinsName = "Skins", AimGuideName = "AimGuide", GlowName = "Glow";
    public const string PadSortingLayer = SortingLayers.DefaultName, SkinSortingLayer = GameLayers.BattleEffectBack;
    public const int PadSortingOrder = 5, SlotGlowOrder = 4, AimDotOrder = 40;

    /// <summary>Radius of a gun marker's collider and of the shooter body's (which lies inside it).</summary>
    public const float MarkerRadius = 1.15f, BodyRadius = 1.0f;

    public const int AimDotCount = 14;
    public const float AimDotStart = 1.75f, AimDotSpacing = 0.55f, AimDotScale = 1f;

    /// <summary>Where the shooter waits before its fly-in (above the top edge).</summary>
    public static readonly Vector3 WaitingPosition = new(0f, 9f, 0f);

    /// <summary>Builds the markers and the shooter in the active scene and returns the shooter.</summary>
    public static PlayerControl Build(ArtLibrary? art = null)
    {
        art ??= ArtLibrary.Shared;
        BuildMarkers(art);
        return BuildShooter(art);
    }

    /// <summary>"LevelInfo/PlayerPositions" with its two markers (kept when the scene already has them).</summary>
    public static Transform BuildMarkers(ArtLibrary art)
    {
        var levelInfo = GameObject.Find(LevelInfoName) ?? new GameObject(LevelInfoName);
        var positions = levelInfo.transform.Find(PlayerPositionsName) ?? GameObject.CreateChild(PlayerPositionsName, levelInfo.transform).transform;
        if (positions.Find(PlayerControl.FirstMarkerName) is null) BuildMarker(PlayerControl.FirstMarkerName, positions, art, true);
        if (positions.Find(PlayerControl.SecondMarkerName) is null) BuildMarker(PlayerControl.SecondMarkerName, positions, art, false);
        return positions;
    }

    private static void BuildMarker(string name, Transform parent, ArtLibrary art, bool active)
    {
        var go = GameObject.CreateChild(name, parent);
        go.layer = GameLayers.PlayerPosition;
        go.AddComponent<CircleCollider2D>().radius = MarkerRadius;
        var pad = go.AddComponent<SpriteRenderer>();
        pad.sprite = art.Get(ShooterArt.Pad);
        pad.sortingLayerName = PadSortingLayer;
        pad.sortingOrder = PadSortingOrder;

        var glow = GameObject.CreateChild(GlowName, go.transform);
        var glowRenderer = glow.AddComponent<SpriteRenderer>();
        glowRenderer.sprite = art.Get(ShooterArt.PadGlow);
        glowRenderer.sortingLayerName = PadSortingLayer;
        glowRenderer.sortingOrder = PadSortingOrder - 1;
        glowRenderer.color = Color.white.WithAlpha(0.7f);
        var pulse = glow.AddComponent<AnimationPlayer>();
        pulse.AddClip(new AnimationClipDef("glow", 2.4f, true, ProceduralAnimators.Pulse(string.Empty, 0.05f)));
        pulse.Play("glow");
        go.SetActive(active);
    }

    /// <summary>The shooter object "Player", built inactive and woken once every field is set.</summary>
    public static PlayerControl BuildShooter(ArtLibrary art)
    {
        var root = new GameObject(PlayerControl.PlayerName);
        root.SetActive(false);
        root.transform.position = WaitingPosition;
        var control = root.AddComponent<PlayerControl>();

        var skins = GameObject.CreateChild(SkinsName, root.transform);
        for (int skin = 1; skin <= ShooterArt.SkinCount; skin++) control.shooterObjs.Add(BuildSkin(skin, skins.transform, art));

        var body = GameObject.CreateChild(PlayerControl.BodyName, root.transform);
        body.layer = GameLayers.PlayerPosition;
        body.AddComponent<CircleCollider2D>().radius = BodyRadius;
        BuildSlotGlow(body.transform, art);

        Slot(PlayerControl.FirstSlotName, root.transform, ShooterArt.FirstBallPosition);
        Slot(PlayerControl.SecondSlotName, root.transform, ShooterArt.SecondBallPosition);
        control.aimDots = BuildAimGuide(root.transform, art);

        control.ballTemplate = BallTemplates.CreateBallTemplate(PlayerControl.NewBallName, art, thunder: false);
        control.effectLightningBall = LightningBallLook(art);
        control.effectColorBall = ColorBallLook(art);
        control.effectLaserBall = LaserBallLook(art);
        control.effectFireBalls = Boosters.BoosterTemplates.FireBalls(art);
        root.SetActive(true);
        return control;
    }

    private static void Slot(string name, Transform parent, Vector2 at) =>
        GameObject.CreateChild(name, parent).transform.localPosition = new Vector3(at, 0f);

    // A warm glow under the ball the shooter holds ready, breathing slowly; it rides with the body.
    private static void BuildSlotGlow(Transform body, ArtLibrary art)
    {
        var glow = GameObject.CreateChild(GlowName, body);
        glow.transform.localPosition = new Vector3(ShooterArt.FirstBallPosition, 0f);
        var renderer = glow.AddComponent<SpriteRenderer>();
        renderer.sprite = art.Get(ShooterArt.SlotGlow);
        renderer.sortingLayerName = Ball.BattleLayer;
        renderer.sortingOrder = SlotGlowOrder;
        renderer.color = Color.white.WithAlpha(0.8f);
        var player = glow.AddComponent<AnimationPlayer>();
        player.AddClip(new AnimationClipDef("glow", 1.8f, true, ProceduralAnimators.Pulse(string.Empty, 0.08f)));
        player.Play("glow");
    }

    private static SpriteRenderer[] BuildAimGuide(Transform root, ArtLibrary art)
    {
        var guide = GameObject.CreateChild(AimGuideName, root);
        var dots = new SpriteRenderer[AimDotCount];
        var sprite = art.Get(ShooterArt.AimDot);
        for (int i = 0; i < AimDotCount; i++)
        {
            var dot = GameObject.CreateChild("Dot" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), guide.transform);
            dot.transform.localPosition = new Vector3(0f, AimDotStart + i * AimDotSpacing, 0f);
            float s = AimDotScale * (1f - 0.025f * i);
            dot.transform.localScale = new Vector3(s, s, 1f);
            var r = dot.AddComponent<SpriteRenderer>();
            r.sprite = sprite;
            r.sortingLayerName = SkinSortingLayer;
            r.sortingOrder = AimDotOrder;
            r.enabled = false;
            dots[i] = r;
        }
        return dots;
    }
}

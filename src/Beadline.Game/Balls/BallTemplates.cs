using System.Numerics;
using Beadline.Art;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Rendering;
using Beadline.Levels;

namespace Beadline.Balls;

/// <summary>
/// Builds in code what the level scene gives the game manager for balls: the two chain-ball
/// templates, the sphere catalogue, the special-ball pictures of the tuning record, the power-up
/// badge and the ball effects. Anything already set is kept.
/// </summary>
public static class BallTemplates
{
    /// <summary>Sorting layer of the effects over the balls.</summary>
    public const string EffectLayer = GameLayers.Effect;

    /// <summary>Fills every unset template, catalogue and picture of <paramref name="gm"/>.</summary>
    public static void FillMissing(BallRun gm)
    {
        var art = ArtLibrary.Shared;
        FillPictures(gm.config, art);
        gm.ballAsests ??= Catalogue(art);
        gm.ball ??= CreateBallTemplate("Ball", art, thunder: false);
        gm.ballThunder ??= CreateBallTemplate("BallThunder", art, thunder: true);
        gm.powerUp ??= BallEffects.PowerUpBadge(art);
        BallEffects.FillMissing(gm, art);
    }

    /// <summary>The special-ball pictures of the tuning record, from the art library.</summary>
    public static void FillPictures(GameConfig config, ArtLibrary art)
    {
        config.stoneSprite ??= Find(art, SpecialBallArt.Stone);
        config.bombSprite ??= Find(art, SpecialBallArt.DelayBomb);
        config.bombSprite2 ??= Find(art, SpecialBallArt.Bomb);
        config.colorSprite ??= Find(art, SpecialBallArt.Color);
        config.birdSprite ??= Find(art, SpecialBallArt.Dragonfly);
        config.coverSprite ??= Find(art, SpecialBallArt.Cover);
        config.randomSprite ??= Find(art, SpecialBallArt.Random);
        config.keySprite ??= Find(art, SpecialBallArt.Key);
        config.cageSprite ??= Find(art, SpecialBallArt.Cage);
        config.bee ??= Find(art, SpecialBallArt.Bee);
        if (config.beeBallBg is null || config.beeBallBg.Count == 0)
        {
            config.beeBallBg = new List<Sprite>();
            for (int c = 0; c < Palette.BallColorCount; c++)
                if (Find(art, SpecialBallArt.BeeBackground(c)) is { } comb) config.beeBallBg.Add(comb);
        }
        config.vine ??= Find(art, SpecialBallArt.Vine);
        config.lavaShadow ??= Find(art, SpecialBallArt.LavaGlow)?.Texture;
        if (config.iceSprites is null || config.iceSprites.Count == 0)
        {
            config.iceSprites = new List<Sprite>();
            for (int layers = 1; layers <= SpecialBallArt.IceLayers; layers++)
                if (Find(art, SpecialBallArt.Ice(layers)) is { } ice) config.iceSprites.Add(ice);
        }
        if (config.PowerupSprites is null || config.PowerupSprites.Count == 0)
        {
            config.PowerupSprites = new List<Sprite>();
            for (int p = 0; p < PowerUpArt.Count; p++)
                if (Find(art, PowerUpArt.Name(p)) is { } icon) config.PowerupSprites.Add(icon);
        }
        if (config.color3Sprites is null || config.color3Sprites.Count == 0)
        {
            config.color3Sprites = new List<Texture>();
            for (int bits = 0; bits < 8; bits++)
                if (Find(art, RollFrames.FrameName(SpecialSphereArt.Color3(bits), 0)) is { } frame) config.color3Sprites.Add(frame.Texture);
        }
    }

    /// <summary>The sphere catalogue: a rolling atlas per colour, and one per kind whose sphere shows.</summary>
    public static BallAssetEditor Catalogue(ArtLibrary art)
    {
        var catalogue = new BallAssetEditor();
        for (int c = 0; c < Palette.BallColorCount; c++) catalogue.list.Add(new BallAsset(BallType.Normal, (BallColor)c, art.Marble(c).Atlas));
        foreach (var (kind, atlas) in SpecialSphereArt.Kinds)
        {
            if (Find(art, RollFrames.FrameName(atlas, 0)) is { } frame) catalogue.list.Add(new BallAsset(kind, BallColor.None, frame.Texture));
        }
        return catalogue;
    }

    /// <summary>
    /// A chain-ball template: the <see cref="Ball"/> with its children "Shadow", "RollRender",
    /// "Sprite", "VineSprite", "SpecialSprite" and "Trail", all on the "Battle" layer. The
    /// overlays sit a hair nearer the viewer than the sphere so they always draw over it.
    /// </summary>
    public static GameObject CreateBallTemplate(string name, ArtLibrary? art, bool thunder)
    {
        var root = GameObject.CreateTemplate(name);

        var shadow = Child(root, Ball.ShadowName, 0.001f).AddComponent<SpriteRenderer>();
        shadow.sprite = art is null ? null : Find(art, "ball/shadow");
        shadow.sortingOrder = Ball.ShadowOrder;
        shadow.sortingLayerName = Ball.BattleLayer;

        var roll = Child(root, Ball.RollRenderName, 0f).AddComponent<BallRollRenderer>();
        roll.material = new Material("Ball");
        roll.sortingLayerName = Ball.BattleLayer;
        if (art is not null)
        {
            roll.material.mainTexture = art.Marble(0).Atlas;
            roll.sprite = art.Marble(0).Frames[0];
        }

        var overlay = Child(root, Ball.SpriteName, -0.001f).AddComponent<SpriteRenderer>();
        overlay.sortingLayerName = Ball.BattleLayer;
        if (thunder && art is not null) overlay.sprite = Find(art, SpecialBallArt.Thunder);

        Child(root, Ball.VineSpriteName, -0.002f).AddComponent<SpriteRenderer>().sortingLayerName = Ball.BattleLayer;
        Child(root, Ball.SpecialSpriteName, -0.003f).AddComponent<SpriteRenderer>().sortingLayerName = Ball.BattleLayer;

        var trail = Child(root, Ball.TrailName, 0.002f).AddComponent<TrailRenderer>();
        trail.sortingLayerName = Ball.BattleLayer;
        trail.sortingOrder = Ball.TrailOrder;
        trail.time = 0.3f;
        trail.startWidth = 0.62f;
        trail.endWidth = 0.08f;
        trail.minVertexDistance = 0.06f;
        trail.maxPoints = 32;
        trail.startColor = trail.endColor = new Color(1f, 0.93f, 0.8f, 1f);
        trail.material = new Material("BallTrail") { color = new Color(1f, 1f, 1f, 0.32f), blendMode = BlendMode.Additive };
        if (art is not null) trail.material.mainTexture = Find(art, EffectArt.TrailStreak)?.Texture;

        root.AddComponent<Ball>();
        return root;
    }

    private static GameObject Child(GameObject root, string name, float z)
    {
        var go = GameObject.CreateChild(name, root.transform);
        go.transform.localPosition = new Vector3(0f, 0f, z);
        return go;
    }

    internal static Sprite? Find(ArtLibrary art, string name) => art.TryGet(name, out var sprite) ? sprite : null;
}

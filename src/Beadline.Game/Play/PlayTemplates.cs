using System.Numerics;
using Beadline.Balls;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Content;
using Beadline.Engine.Localization;
using Beadline.Engine.Rendering;

namespace Beadline.Play;

/// <summary>
/// Builds in code the level-run templates the level scene gives the game manager: the score
/// pop-up, the three power-up banners, the power-up burst and the star light; and registers the
/// boss stand picture at its resource path. Anything already set is kept.
/// </summary>
public static class PlayTemplates
{
    public const string EffectLayer = BallTemplates.EffectLayer;
    public const int PopupOrder = 40, BannerOrder = 50;

    /// <summary>Banner words by power-up kind: term key and the English fallback.</summary>
    private static readonly (string Term, string Text)[] bannerWords =
    {
        ("Buff_Slow", "Slow down!"), ("Buff_Stop", "Stop!"), ("Buff_Back", "Roll back!"),
    };

    public static void FillMissing(GameManager gm)
    {
        gm.popupScore ??= PopupTemplate();
        if (gm.buffAnim.Count == 0)
            for (int k = 0; k < bannerWords.Length; k++) gm.buffAnim.Add(BannerTemplate(k, gm.config.PowerupSprites));
        gm.effectBuff ??= BurstTemplate();
        gm.starLight ??= StarLightTemplate();
        if (!Resources.Exists(GameManager.BossStandPath)) Resources.Register(GameManager.BossStandPath, static () => PlayArt.BossStandSprite);
    }

    /// <summary>The rising score text: bright gold with a dark outline, over the balls.</summary>
    public static GameObject PopupTemplate()
    {
        var root = GameObject.CreateTemplate("PopupScore");
        var text = root.AddComponent<TextRenderer>();
        text.fontSize = 0.64f;
        text.color = new Color(1f, 0.95f, 0.55f, 1f);
        text.outlineColor = new Color(0.35f, 0.12f, 0.02f, 1f);
        text.outlineWidth = 0.08f;
        text.sortingLayerName = EffectLayer;
        text.sortingOrder = PopupOrder;
        root.AddComponent<PopupScore>().txt = text;
        return root;
    }

    /// <summary>The banner of power-up kind <paramref name="kind"/>: its plate, its badge picture and its word.</summary>
    public static GameObject BannerTemplate(int kind, IReadOnlyList<Sprite>? icons)
    {
        var root = GameObject.CreateTemplate("Buff" + ((PowerUpType)kind).ToString());
        var plate = GameObject.CreateChild("Plate", root.transform).AddComponent<SpriteRenderer>();
        plate.sprite = PlayArt.BannerPlate(kind);
        plate.sortingLayerName = EffectLayer;
        plate.sortingOrder = BannerOrder;

        var icon = GameObject.CreateChild("Icon", root.transform);
        icon.transform.localPosition = new Vector3(-2.2f, 0.05f, -0.01f);
        icon.transform.localScale = new Vector3(2.1f, 2.1f, 1f);
        var iconRenderer = icon.AddComponent<SpriteRenderer>();
        iconRenderer.sprite = icons is not null && kind < icons.Count ? icons[kind] : null;
        iconRenderer.sortingLayerName = EffectLayer;
        iconRenderer.sortingOrder = BannerOrder + 1;

        var word = GameObject.CreateChild("Text", root.transform);
        word.transform.localPosition = new Vector3(0.45f, 0.02f, -0.02f);
        var text = word.AddComponent<TextRenderer>();
        var (term, fallback) = bannerWords[kind];
        text.text = Localization.HasTerm(term) ? Localization.Get(term) : fallback;
        text.fontSize = 0.62f;
        text.color = Color.white;
        text.outlineColor = new Color(0.1f, 0.08f, 0.2f, 0.9f);
        text.outlineWidth = 0.06f;
        text.sortingLayerName = EffectLayer;
        text.sortingOrder = BannerOrder + 2;

        root.AddComponent<BuffBanner>();
        return root;
    }

    /// <summary>The power-up burst: a ring of sparks thrown out from the middle of the playfield.</summary>
    public static GameObject BurstTemplate()
    {
        var root = GameObject.CreateTemplate("EffectBuff");
        var e = root.AddComponent<ParticleEmitter>();
        e.sortingLayerName = EffectLayer;
        e.sortingOrder = BannerOrder - 1;
        e.sprite = PlayArt.Spark;
        e.blendMode = BlendMode.Additive;
        e.looping = false;
        e.duration = 0.1f;
        e.emissionRate = 0f;
        e.bursts = new[] { new ParticleBurst(0f, 36) };
        e.startSpeed = new FloatRange(3f, 7f);
        e.startSize = new FloatRange(0.2f, 0.45f);
        e.startLifetime = new FloatRange(0.5f, 0.9f);
        e.startColor = new ColorRange(new Color(1f, 0.95f, 0.6f, 1f), new Color(0.6f, 0.9f, 1f, 1f));
        e.shapeRadius = 0.6f;
        e.sizeOverLifetime = true;
        e.sizeOverLifetimeStart = 1f;
        e.sizeOverLifetimeEnd = 0.2f;
        e.colorOverLifetime = true;
        e.colorOverLifetimeStart = Color.white;
        e.colorOverLifetimeEnd = Color.white.WithAlpha(0f);
        root.AddComponent<DestroyAfter>().delay = 1.2f;
        return root;
    }

    /// <summary>The flash on a star icon as it lights: a warm glow that swells and fades, drawn over the HUD.</summary>
    public static GameObject StarLightTemplate()
    {
        var root = GameObject.CreateTemplate("StarLight");
        var r = root.AddComponent<SpriteRenderer>();
        r.sprite = PlayArt.StarLight;
        r.sortingLayerName = SortingLayers.UIName;
        r.sortingOrder = 10;
        var motion = root.AddComponent<EffectMotion>();
        motion.duration = 0.5f;
        motion.scaleFrom = 0.4f;
        motion.scaleTo = 1.6f;
        motion.fadeStart = 0.2f;
        return root;
    }
}

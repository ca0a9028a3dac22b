/*
 * Turns a ball's kind, colour and ice count into what its child renderers show. Init stores kind
 * and colour, textures the sphere, looks up the children by name and clears the last overlay, then
 * hands over to SetSpecialTypeBall for ice, fireworm and the look of the kind. The ice part can be
 * refreshed alone when a hit takes a layer. Draw-order changes and the fade-out share one cached
 * list of renderers. Absent children or sprites leave their part of the look out instead of
 * failing.
 */
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Rendering;
using Beadline.Engine.Services;

namespace Beadline.Balls;

// The look of a ball: its sphere texture, the overlay of its kind, ice, vine, trail colour and
// draw orders.
public sealed partial class Ball
{
    public const string SpriteName = "Sprite";
    public const string SpecialSpriteName = "SpecialSprite";
    public const string VineSpriteName = "VineSprite";
    public const string RollRenderName = "RollRender";
    public const string ShadowName = "Shadow";
    public const string TrailName = "Trail";
    public const string FirewormName = "Fireworm";
    public const string BattleLayer = GameLayers.Battle;

    /// <summary>Base draw orders after <see cref="ResetBallLayer"/>.</summary>
    public const int ShadowOrder = -1;
    public const int TrailOrder = -12;

    /// <summary>Draw-order drop of a ball under a bridge.</summary>
    public const int CrossLayerDrop = 15;

    private BallRollRenderer? rollRenderer;
    private SpriteRenderer? shadowRenderer;

    /// <summary>Sets kind and colour and builds the look for them.</summary>
    public void Init(BallType type, BallColor color)
    {
        this.type = type;
        this.color = color;
        spriteObject = transform.Find(SpriteName)?.gameObject;

        // Without a run, a texture set or a texture for this pair, the material keeps the one it
        // has.
        var texture = BallRun.get_instance()?.ballAsests?.GetTexture(type, color);
        if (texture is not null && ballRenderer is not null) ballRenderer.material.mainTexture = texture;

        var trailChild = transform.Find(TrailName);
        trail = trailChild?.gameObject.GetComponent<TrailRenderer>();
        if (trail is null) Log.Warning("No Trail Component, " + (trailChild is null ? "no child \"Trail\"" : "\"Trail\" has no trail renderer"));

        ballSprite = spriteObject?.GetComponent<SpriteRenderer>();
        // Drops the overlay of the previous kind, since Normal and Lava set none of their own and
        // would go on showing it. Thunder is left out because its case in SetSpecialTypeBall
        // assigns no sprite, so clearing it here would leave nothing to draw.
        if (ballSprite is not null && type != BallType.Thunder)
        {
            ballSprite.sprite = null;
            ballSprite.color = Color.white.WithAlpha(ballSprite.alpha);
        }
        specialSprite = FindRenderer<SpriteRenderer>(SpecialSpriteName);
        vineSprite = FindRenderer<SpriteRenderer>(VineSpriteName);
        // Has to come before SetSpecialTypeBall: Color, Dragonfly, Laser, Thunder and Energy
        // switch the sphere off there, and no case switches it on again. A ball turned from Color
        // to Normal would otherwise stay invisible.
        if (ballRenderer is not null) ballRenderer.enabled = true;

        SetSpecialTypeBall(type);
        // Normal has no case in the switch of SetSpecialTypeBall, so its trail is coloured here.
        if (type == BallType.Normal && TrailColorOf(color) is { } c) SetTrailColor(c);
        rollRenderer?.Refresh();
    }

    /// <summary>The same kind in another colour.</summary>
    public void ChangeColor(BallColor color) => Init(type, color);

    /// <summary>Sets the kind and applies only that kind's look (the sphere texture stays).</summary>
    public void SetSpecialTypeBall(BallType type)
    {
        this.type = type;
        var config = Config;
        // Runs after the kind is stored, because RefreshIce tests it, and before the switch,
        // because a Bee puts its own sprite on the same specialSprite that RefreshIce sets or
        // clears.
        RefreshIce(config);
        if (hasFireworm) AttachFireworm();

        switch (type)
        {
            case BallType.Stone:
                ShowOverlay(config?.stoneSprite);
                SetTrailColor(new Color(0.5f, 0.5f, 0.5f, 1f));
                break;
            case BallType.Bomb:
                ShowOverlay(config?.bombSprite2);
                SetTrailColor(Color.black);
                // Hides the sphere through its alpha while its renderer stays enabled. ApplyAlpha
                // caps a Bomb at the same 0.01, so a fade step at 0.8 does not bring the sphere
                // back.
                ballRenderer?.material.SetFloat(Material.AlphaProperty, 0.01f);
                if (shadowRenderer is not null) shadowRenderer.enabled = false;
                break;
            case BallType.Color:
                ShowOverlay(config?.colorSprite);
                if (ballRenderer is not null) ballRenderer.enabled = false;
                SetTrailColor(Color.white);
                break;
            case BallType.RandomColor:
                ShowOverlay(config?.randomSprite);
                SetTrailColor(new Color(1f, 0f, 1f, 1f));
                break;
            case BallType.Cover:
                ShowOverlay(config?.coverSprite);
                break;
            case BallType.Dragonfly:
                ShowOverlay(config?.birdSprite);
                if (ballSprite is not null) ballSprite.sortingOrder = 12;
                if (ballRenderer is not null) ballRenderer.enabled = false;
                break;
            case BallType.Cage:
                ShowOverlay(config?.cageSprite);
                SetTrailColor(TrailYellow);
                break;
            case BallType.Key:
                ShowOverlay(config?.keySprite);
                SetTrailColor(TrailYellow);
                break;
            case BallType.Lava:
                if (config?.lavaShadow is not null) ballRenderer?.material.SetTexture(Material.ShadowProperty, config.lavaShadow);
                break;
            case BallType.Color3:
                color3 = 7;
                break;
            case BallType.Laser:
                if (ballSprite is not null) ballSprite.enabled = false;
                if (ballRenderer is not null) ballRenderer.enabled = false;
                break;
            case BallType.Thunder:
                if (ballRenderer is not null) ballRenderer.enabled = false;
                break;
            case BallType.Bee:
                var combs = config?.beeBallBg;
                int c = (int)color;
                // The colour is the index into the comb sprites; one outside the list, such as 5
                // with five combs, gives an empty overlay instead of an exception.
                ShowOverlay(combs is not null && c >= 0 && c < combs.Count ? combs[c] : null);
                if (ballSprite is not null) ballSprite.sortingOrder = 11;
                if (specialSprite is not null)
                {
                    specialSprite.sprite = config?.bee;
                    specialSprite.enabled = true;
                    // One above the comb's 11, so that the bee is drawn over it.
                    specialSprite.sortingOrder = 12;
                }
                break;
            case BallType.Energy:
                if (ballSprite is not null) ballSprite.enabled = false;
                if (ballRenderer is not null) ballRenderer.enabled = false;
                if (specialSprite is not null) specialSprite.enabled = false;
                break;
            case BallType.DelayBomb:
                ShowOverlay(config?.bombSprite);
                SetTrailColor(Color.black);
                break;
        }
    }

    /// <summary>Sets both ends of the trail to one colour; the trail's own fade gives the taper.</summary>
    public void SetTrailColor(Color color)
    {
        if (trail is null) return;
        trail.startColor = color;
        trail.endColor = color;
    }

    /// <summary>Shows the ice sprite of the current number of layers.</summary>
    public void SetIceSprite() => RefreshIce(Config);

    /// <summary>Adds <paramref name="delta"/> to the draw order of every renderer of the ball.</summary>
    public void SetBallLayer(int delta)
    {
        // The change is relative, which keeps the ball's parts in order among themselves: with −15
        // the shadow goes from −1 to −16 and the trail from −12 to −27. Each drop needs an equal
        // rise afterwards, or a ResetBallLayer, or the orders drift.
        var renderers = Renderers();
        for (int i = 0; i < renderers.Length; i++) renderers[i].sortingOrder += delta;
    }

    /// <summary>Base draw orders: 0 for every renderer, −1 for the shadow, −12 for the trail.</summary>
    public void ResetBallLayer()
    {
        // Everything goes to 0 first because the list also holds the shadow and the trail; done
        // last, this would wipe out their own orders.
        foreach (var r in Renderers()) r.sortingOrder = 0;
        var shadow = FindRenderer<Renderer>(ShadowName);
        if (shadow is not null) shadow.sortingOrder = ShadowOrder;
        var trailRenderer = FindRenderer<Renderer>(TrailName);
        if (trailRenderer is not null) trailRenderer.sortingOrder = TrailOrder;
    }

    private Renderer[] renderers = Array.Empty<Renderer>();
    /// <summary>
    /// A child count is never negative, so −1 makes the first call to Renderers collect.
    /// </summary>
    private int renderersChildCount = -1;

    // Every renderer of the ball and its children, collected again only when children come or go
    // (a badge, a fireworm), so that draw-order changes under bridges allocate nothing.
    private Renderer[] Renderers()
    {
        // The number of direct children is the cache key: attaching a fireworm takes it from, say,
        // 5 to 6 and the next call collects again. Callers get the cached array itself, so they
        // may change the renderers but not the array's entries.
        if (renderersChildCount != transform.childCount)
        {
            renderers = GetComponentsInChildren<Renderer>(true);
            renderersChildCount = transform.childCount;
        }
        return renderers;
    }

    private static readonly Color TrailYellow = new(1f, 0.921569f, 0.0156863f, 1f);

    /// <summary>Trail colour of a Normal ball; Violet and Orange keep the template's own.</summary>
    public static Color? TrailColorOf(BallColor color) => color switch
    {
        BallColor.Blue => new Color(0f, 0f, 1f, 1f),
        BallColor.Green => new Color(0f, 1f, 0f, 1f),
        BallColor.Red => new Color(1f, 0f, 0f, 1f),
        BallColor.Yellow => TrailYellow,
        BallColor.Purple => new Color(1f, 0f, 1f, 1f),
        _ => null,
    };

    private void RefreshIce(Levels.GameConfig? config)
    {
        if (specialSprite is null) return;
        if (iceCounter > 0)
        {
            var ice = config?.iceSprites;
            // One layer shows the first sprite and more layers show later ones, held at the last:
            // with three sprites, one layer gives index 0 and five layers give index 2. An empty
            // or absent list shows nothing.
            specialSprite.sprite = ice is not null && ice.Count > 0 ? ice[Math.Min(iceCounter, ice.Count) - 1] : null;
            specialSprite.enabled = true;
        }
        else if (type != BallType.Thunder)
        {
            specialSprite.sprite = null;
        }
    }

    private void ShowOverlay(Sprite? sprite)
    {
        if (ballSprite is null) return;
        ballSprite.sprite = sprite;
        // Laser, Energy and RemoveCover switch this renderer off, so setting the sprite alone
        // might not show it.
        ballSprite.enabled = true;
    }

    private void AttachFireworm()
    {
        // SetSpecialTypeBall comes here again on every colour change, so this check keeps a ball
        // from gathering a second worm.
        if (transform.Find(FirewormName) is not null) return;
        var template = BallRun.get_instance()?.effectFireworm;
        if (template is null) return;
        var worm = Instantiate(template, transform);
        // The check above finds the worm by this name; under another name each call would add one
        // more.
        worm.name = FirewormName;
    }

    private void CacheLookChildren()
    {
        // Init does not look up the shadow, and while this field is null a Bomb's look leaves the
        // shadow showing. The lookups below only fill fields that are still null, so references
        // already found by Init stay.
        shadowRenderer = FindRenderer<SpriteRenderer>(ShadowName);
        vineSprite ??= FindRenderer<SpriteRenderer>(VineSpriteName);
        specialSprite ??= FindRenderer<SpriteRenderer>(SpecialSpriteName);
        spriteObject ??= transform.Find(SpriteName)?.gameObject;
        ballSprite ??= spriteObject?.GetComponent<SpriteRenderer>();
    }

    /// <summary>
    /// Gives null both when the child is absent and when it lacks the component, so callers test
    /// the result before use.
    /// </summary>
    private T? FindRenderer<T>(string child) where T : class => transform.Find(child)?.gameObject.GetComponent<T>();
}

using System.Collections;
using Beadline.Core;
using Beadline.Engine;
using Beadline.Engine.Rendering;
using Beadline.Engine.Routines;
using Beadline.Engine.Tweens;

namespace Beadline.Balls;

/// <summary>
/// The power-up badge on a ball ("PowerUp"): the icon flies in large and settles, then a ghost
/// of it swells and fades while a coloured ring of sparks turns round the ball; after 4 s the
/// icon starts to blink, telling the player the badge is about to go.
/// </summary>
public sealed class BuffAnimation : Behaviour
{
    /// <summary>The settled icon.</summary>
    public SpriteRenderer? power0;

    /// <summary>The icon that flies in and then swells away.</summary>
    public SpriteRenderer? power1;

    /// <summary>Ring of sparks in the ball's colour.</summary>
    public ParticleEmitter? circle;

    /// <summary>Scaled by the fly-in and the swell (holds <see cref="power1"/>).</summary>
    public Transform? animTf;

    public const float FlyInScale = 2.5f;

    /// <summary>Puts the icon on both renderers and colours the ring after the ball.</summary>
    public void SetSprite(Sprite? sprite, BallColor ballColor)
    {
        if (power0 is not null) power0.sprite = sprite;
        if (power1 is not null) power1.sprite = sprite;
        if (circle is not null && RingColor(ballColor) is { } c) circle.startColor = c;
    }

    /// <summary>Ring colour by ball colour; other colours keep the template's.</summary>
    public static Color? RingColor(BallColor ballColor) => ballColor switch
    {
        BallColor.Blue => new Color(0f, 0f, 1f, 1f),
        BallColor.Green => new Color(0f, 1f, 0f, 1f),
        BallColor.Red => new Color(1f, 0f, 0f, 1f),
        BallColor.Violet => new Color(1f, 0f, 1f, 1f),
        BallColor.Yellow => new Color(1f, 0.921569f, 0.0156863f, 1f),
        _ => null,
    };

    protected override void OnEnable()
    {
        if (power0 is not null) power0.enabled = false;
        if (power1 is not null) power1.alpha = 1f;
        if (animTf is not null)
        {
            var tf = animTf;
            tf.localScale = new System.Numerics.Vector3(FlyInScale, FlyInScale, 1f);
            tf.DOScale(1f, 0.5f).SetEase(Ease.Linear).OnComplete(Settle);
        }
        StartCoroutine(Blink());
    }

    protected override void OnDestroy()
    {
        if (animTf is not null) Tweens.Kill(animTf);
        if (power0 is not null) Tweens.Kill(power0);
        if (power1 is not null) Tweens.Kill(power1);
    }

    private void Settle()
    {
        if (IsDestroyed()) return;
        if (power0 is not null) power0.enabled = true;
        power1?.DOFade(0f, 1f).SetEase(Ease.Linear).SetLink(gameObject);
        animTf?.DOScale(FlyInScale, 1f).SetEase(Ease.Linear);
    }

    private IEnumerator Blink()
    {
        yield return new WaitForSeconds(4f);
        power0?.DOFade(0.2f, 0.3f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetLink(gameObject);
    }
}

using System.Collections;
using System.Numerics;
using Beadline.Engine;
using Beadline.Engine.Animation;
using Beadline.Engine.Routines;
using Beadline.Engine.Tweens;

namespace Beadline.Bosses;

/// <summary>
/// The worm that carries a stone away at the end of its path: it wriggles ("2" in a loop) and
/// swells a little, then rises while it fades out, and removes itself. It sits on the animated
/// child of the object made at the stone, so it rises from there; the whole object goes.
/// </summary>
public sealed class StoneWorm : Behaviour
{
    public const string WriggleClip = "2";

    /// <summary>Size it grows to, and in how many seconds.</summary>
    public const float GrowTo = 1.3f, GrowSeconds = 0.4f;

    /// <summary>Seconds before it rises, the local height it rises to, and in how many seconds.</summary>
    public const float RiseDelay = 0.3f, RiseTo = 0.7f, RiseSeconds = 1f;

    /// <summary>Opacity lost per step of the fade, and the seconds between steps.</summary>
    public const float FadeStep = 0.01f, FadeInterval = 0.01f;

    /// <summary>The worm's animation.</summary>
    public AnimationPlayer? anim;

    protected override void Start()
    {
        anim ??= GetComponentInChildren<AnimationPlayer>(true);
        anim?.SetAnimation(0, WriggleClip, true);
        transform.DOScale(transform.localScale * GrowTo, GrowSeconds);
        StartCoroutine(RiseAndFade());
    }

    private IEnumerator RiseAndFade()
    {
        yield return new WaitForSeconds(RiseDelay);
        transform.DOLocalMoveY(RiseTo, RiseSeconds);
        float alpha = anim?.alpha ?? 1f;
        while (alpha > FadeStep)
        {
            yield return new WaitForSeconds(FadeInterval);
            alpha -= FadeStep;
            if (anim is not null) anim.alpha = alpha;
        }
        Destroy(transform.parent is { } holder ? holder.gameObject : gameObject);
    }

    protected override void OnDestroy() => transform.DOKill();
}

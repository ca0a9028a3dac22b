using Beadline.Engine;
using Beadline.Engine.Services;
using Beadline.Engine.Tweens;

namespace Beadline.UI.Tutorials;

/// <summary>
/// The pointing hand of an illustration: pulses down to scale <see cref="PulseScale"/> and back
/// every <see cref="PulseSeconds"/>, and blinks, <see cref="BlinkSeconds"/> shown and as long hidden.
/// </summary>
public sealed class TutorialFinger : Behaviour
{
    public const float PulseScale = 0.7f, PulseSeconds = 0.5f, BlinkSeconds = 3f;

    /// <summary>The hand's picture (a child, so the blink does not stop this component).</summary>
    public GameObject? hand;

    private float shownFor;

    protected override void OnEnable()
    {
        shownFor = 0f;
        if (hand is null) return;
        hand.SetActive(true);
        hand.transform.DOKill();
        hand.transform.localScale = System.Numerics.Vector3.One;
        hand.transform.DOScale(PulseScale, PulseSeconds).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable() => hand?.transform.DOKill();

    protected override void Update()
    {
        if (hand is null) return;
        shownFor += Time.deltaTime;
        if (shownFor < BlinkSeconds) return;
        shownFor -= BlinkSeconds;
        hand.SetActive(!hand.activeSelf);
    }
}

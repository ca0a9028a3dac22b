using Beadline.Engine.Routines;

namespace Beadline.Engine.Tweens;

/// <summary>A routine wait that lasts while its tween is active (ends on completion or kill).</summary>
internal sealed class TweenCompletion : CustomYieldInstruction
{
    private readonly Tween tween;

    internal TweenCompletion(Tween tween) => this.tween = tween;

    public override bool keepWaiting => tween.IsActive();
}

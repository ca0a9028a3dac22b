using System.Numerics;
using Beadline.Engine;
using Beadline.Engine.Tweens;

namespace Beadline.Profile;

/// <summary>The "+5" heart shown when lives are given back: grows from nothing to 0.6 while rising 100 units, over 0.5 s.</summary>
public sealed class HeartPopup : Behaviour
{
    public const float EndScale = 0.6f;
    public const float Rise = 100f;
    public const float Duration = 0.5f;

    protected override void Start()
    {
        transform.localScale = Vector3.Zero;
        transform.DOScale(EndScale, Duration);
        transform.DOLocalMoveY(transform.localPosition.Y + Rise, Duration);
    }
}

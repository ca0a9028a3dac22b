using Beadline.Engine;
using Beadline.Engine.Animation;

namespace Beadline.Bosses;

/// <summary>
/// Restarts its object's entrance each time the object is shown again: plays <see cref="first"/>
/// once, then <see cref="then"/> in a loop, on the animation player beside it.
/// </summary>
public sealed class ReplayOnShow : Behaviour
{
    public string first = "show";
    public string then = "idle";

    protected override void OnEnable()
    {
        var player = GetComponent<AnimationPlayer>();
        if (player is null) return;
        player.SetAnimation(0, first, false);
        player.AddAnimation(0, then, true);
    }
}

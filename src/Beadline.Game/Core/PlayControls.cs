using System.Numerics;
using Beadline.Engine;

namespace Beadline.Core;

/// <summary>
/// The HUD's play controls as the level run reaches them: a scene singleton the HUD derives from.
/// While a scene has none, <see cref="SingletonMonoBehavior{T}.get_instance"/> answers null and
/// the run ends without showing anything.
/// </summary>
public abstract class PlayControls : SingletonMonoBehavior<PlayControls>
{
    /// <summary>Hides the play controls (the level has ended).</summary>
    public abstract void HideUI();

    /// <summary>Shows that a timed level ran out of time.</summary>
    public abstract void ShowTimeUp();

    /// <summary>The player has paused the play with the HUD's pause menu, which is not a panel.</summary>
    public virtual bool MenuOpen => false;

    /// <summary>The HUD itself: the parent of what flies over it (the dragonfly).</summary>
    public abstract Transform HudRoot { get; }

    /// <summary>Where the collect-target icon is (world position): the destination of flying targets.</summary>
    public abstract Vector3 TargetPosition { get; }
}

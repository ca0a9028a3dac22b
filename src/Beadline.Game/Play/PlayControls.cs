using Beadline.Core;

namespace Beadline.Play;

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
}

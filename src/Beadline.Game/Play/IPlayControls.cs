using System.Numerics;
using Beadline.Engine;

namespace Beadline.Play;

/// <summary>The HUD's play controls as the level run sees them.</summary>
public interface IPlayControls
{
    /// <summary>Hides the play controls (the level has ended).</summary>
    void HideUI();

    /// <summary>Shows that a timed level ran out of time.</summary>
    void ShowTimeUp();

    /// <summary>The HUD itself: the parent of what flies over it (the dragonfly).</summary>
    Transform HudRoot { get; }

    /// <summary>Where the collect-target icon is (world position): the destination of flying targets.</summary>
    Vector3 TargetPosition { get; }
}

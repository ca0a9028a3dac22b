namespace Beadline.Engine;

/// <summary>Points in a frame where engine systems (UI events, tweens, …) run.</summary>
public enum FramePhase
{
    /// <summary>After the input snapshot, before the fixed steps (UI pointer events).</summary>
    Input = 0,

    /// <summary>After routines, before LateUpdate.</summary>
    Tweens = 1,

    /// <summary>After LateUpdate and end-of-frame routines, before deferred destroys.</summary>
    EndOfFrame = 2,
}

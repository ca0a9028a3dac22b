namespace Beadline.Engine.Tweens;

/// <summary>How a rotation tween gets from its start angles to its end angles.</summary>
public enum RotateMode
{
    /// <summary>The shortest way round on each axis (never more than 180°).</summary>
    Fast,

    /// <summary>The end angles taken literally, so 0 → 360 is a full turn.</summary>
    FastBeyond360,

    /// <summary>The given angles are added to the start angles.</summary>
    Add,
}

namespace Beadline.Engine.UI;

/// <summary>What a <see cref="ScrollRect"/> does at the ends of its content.</summary>
public enum MovementType
{
    /// <summary>The content can be moved anywhere.</summary>
    Unrestricted = 0,

    /// <summary>The content can be pulled past its ends and springs back.</summary>
    Elastic = 1,

    /// <summary>The content stops at its ends.</summary>
    Clamped = 2,
}

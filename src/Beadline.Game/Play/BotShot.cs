using System.Numerics;

namespace Beadline.Play;

/// <summary>
/// What the bot decided to do with the shooter this time: where to put the pointer (a world
/// point) and how good the shot looks for the current and for the next ball, and whether to swap
/// the two first.
/// </summary>
public readonly record struct BotShot(Vector3 Aim, float Value, bool Swap, float NextValue, BotTarget Target)
{
    /// <summary>No shot could be found (no shooter, no chain, nowhere to put the pointer).</summary>
    public static readonly BotShot None = new(Vector3.Zero, float.NegativeInfinity, false, float.NegativeInfinity, default);

    public bool IsNone => float.IsNegativeInfinity(Value);
}

using System.Numerics;

namespace Beadline.Art;

/// <summary>
/// Where one picture of a shooter skin goes: the child path under the skin ("Head", "Head/EyeL"),
/// the sprite's name in the art library, the joint's position in skin units (relative to the
/// skin's centre, not to the parent part) and the sorting order within the skin.
/// </summary>
public sealed record ShooterPart(string Path, string SpriteName, Vector2 Position, int Order);

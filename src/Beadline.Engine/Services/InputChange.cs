using System.Numerics;

namespace Beadline.Engine.Services;

/// <summary>
/// One press or release the host reported between frames: a pointer button (0–2) or, with
/// <see cref="Button"/> −1, a key; with the pointer position at that moment.
/// </summary>
internal readonly record struct InputChange(int Button, KeyCode Key, bool Pressed, Vector2 Position)
{
    public bool IsButton => Button >= 0;
}

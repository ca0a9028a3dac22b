using System.Numerics;
using Beadline.Engine;

namespace Beadline.Balls;

// Aiming: the pointer is read by the shooter's input each frame; the shooter turns as it says.
public sealed partial class PlayerControl
{
    /// <summary>How far the shooter may stand from the centre in line mode.</summary>
    public const float LineLimitX = 6.8f;

    /// <summary>z of the shooter in line mode.</summary>
    public const float LineZ = -10f;

    private readonly ShooterInput input;

    protected override void Update() => input.Update();

    /// <summary>Turns the shooter to face <paramref name="target"/> (0° = up, clockwise negative).</summary>
    public void SetDirection(Vector3 target)
    {
        var v = target - transform.position;
        if (v.X == 0f && v.Y == 0f) return;
        transform.rotation = Mathf.FromEuler(0f, 0f, 360f - MathF.Atan2(v.X, v.Y) * 57.29578f);
    }
}

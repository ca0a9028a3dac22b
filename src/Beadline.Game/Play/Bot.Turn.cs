using System.Numerics;
using System.Runtime.Intrinsics;
using Beadline.Engine;

namespace Beadline.Play;

// The shooter's turn for a release along a direction (see StartOfFlight), kept between looks:
// working it out (an angle's sine and cosine) is the dearest step of flying a shot, and the spare
// ring and the balls that stand are aimed along the very same directions look after look.
public sealed partial class Bot
{
    /// <summary>Directions whose turn is kept (a table indexed by a hash of the direction's bits).</summary>
    private const int TurnSlots = 1024;

    private readonly long[] turnKeys = new long[TurnSlots];
    private readonly Quaternion[] turnValues = new Quaternion[TurnSlots];
    private readonly bool[] turnKnown = new bool[TurnSlots];

    /// <summary>The shooter's rotation when it fires along <paramref name="direction"/>.</summary>
    private Quaternion TurnFor(Vector2 direction)
    {
        // The bits, not the value: a signed zero turns the other way.
        long key = (long)BitConverter.SingleToInt32Bits(direction.X) << 32 | (uint)BitConverter.SingleToInt32Bits(direction.Y);
        int slot = (int)((ulong)(key * -7046029254386353131L) >> 54);
        if (turnKnown[slot] && turnKeys[slot] == key) return turnValues[slot];
        var turn = Roll(360f - MathF.Atan2(direction.X, direction.Y) * 57.29578f);
        turnKeys[slot] = key;
        turnValues[slot] = turn;
        turnKnown[slot] = true;
        return turn;
    }

    /// <summary>
    /// The rotation by <paramref name="degrees"/> about the view axis, bit for bit what
    /// <see cref="Mathf.FromEuler(float, float, float)"/> gives for (0, 0, degrees): the same sine
    /// and cosine of the half angle, without the two zero angles' and the precompiled library
    /// path's cost.
    /// </summary>
    internal static Quaternion Roll(float degrees)
    {
        float half = degrees * Mathf.Deg2Rad * 0.5f;
        var (sin, cos) = Vector128.SinCos(Vector128.CreateScalar(half));
        float s = sin.ToScalar(), c = cos.ToScalar();
        // The zero angles' terms stay for the signs of the zeros they leave in x and y.
        return new Quaternion(0f * c + 0f * s, 0f * c - 0f * s, s, c);
    }
}

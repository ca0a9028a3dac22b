using System.Numerics;
using System.Runtime.InteropServices;

namespace Beadline.Engine.UI;

/// <summary>
/// The inverse of an element's local-to-screen mapping, kept while the element's world matrix and
/// its canvas's world-to-screen matrix stay the same bit for bit. The pointer's hit test needs it
/// for every graphic it tries, every frame the pointer or the UI moves, and most elements stand still.
/// </summary>
internal sealed class ScreenInverse
{
    private Matrix4x4 world;
    private Matrix4x4 worldToScreen;
    private Matrix4x4 inverse;
    private bool invertible;
    private bool filled;

    /// <summary>The inverse of <paramref name="localToWorld"/> × <paramref name="toScreen"/>; false when it has none.</summary>
    public bool TryGet(in Matrix4x4 localToWorld, in Matrix4x4 toScreen, out Matrix4x4 result)
    {
        if (!filled || !Same(localToWorld, world) || !Same(toScreen, worldToScreen))
        {
            world = localToWorld;
            worldToScreen = toScreen;
            invertible = Matrix4x4.Invert(localToWorld * toScreen, out inverse);
            filled = true;
        }
        result = inverse;
        return invertible;
    }

    private static bool Same(in Matrix4x4 a, in Matrix4x4 b) =>
        MemoryMarshal.AsBytes(new ReadOnlySpan<Matrix4x4>(in a)).SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<Matrix4x4>(in b)));
}

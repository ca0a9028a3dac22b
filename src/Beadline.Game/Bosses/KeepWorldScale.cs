using System.Numerics;
using Beadline.Engine;

namespace Beadline.Bosses;

/// <summary>
/// Gives its object the world scale <see cref="worldScale"/> whatever it was put under: a look
/// drawn in world units keeps its size when it is made inside the HUD's canvas, whose units are
/// far smaller. Set once at start, so its parent can still grow or shrink it afterwards.
/// </summary>
public sealed class KeepWorldScale : Behaviour
{
    public float worldScale = 1f;

    protected override void Start()
    {
        float parent = transform.parent?.lossyScale.X ?? 1f;
        if (parent is > 0f and not float.NaN) transform.localScale = new Vector3(worldScale / parent, worldScale / parent, 1f);
    }
}

using Beadline.Engine;

namespace Beadline.Balls;

/// <summary>Deletes its object <see cref="delay"/> seconds of game time after it starts (self-ending effects).</summary>
public sealed class DestroyAfter : Behaviour
{
    public float delay = 2f;

    protected override void Start() => Destroy(gameObject, delay);
}

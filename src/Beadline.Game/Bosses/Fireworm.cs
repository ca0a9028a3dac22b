using Beadline.Balls;
using Beadline.Engine;
using Beadline.Engine.Services;

namespace Beadline.Bosses;

/// <summary>
/// One flying fireworm (on a copy of the fireworm flight effect), moved by the
/// <see cref="FirewormManager"/>. Once its ball no longer exists it waits 0.5 s and goes.
/// </summary>
public sealed class Fireworm : Behaviour
{
    /// <summary>Seconds a worm outlives its ball.</summary>
    public const float Linger = 0.5f;

    /// <summary>The ball it flies to.</summary>
    public Ball? target;

    /// <summary>Seconds since its ball stopped existing.</summary>
    public float timer;

    protected override void Update()
    {
        if (target is not null && Exists(target)) return;
        timer += Time.deltaTime;
        if (timer >= Linger) Destroy(gameObject);
    }
}

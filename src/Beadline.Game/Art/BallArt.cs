using Beadline.Engine.Rendering;

namespace Beadline.Art;

/// <summary>
/// The special-ball pictures as one group for the art library: special spheres
/// ("ball/stone" … with "/frame/i"), overlays ("ball/over/…"), power-up badges
/// ("ball/powerup/{0..4}") and effect pieces ("fx/…"). The parts are drawn in parallel.
/// </summary>
public static class BallArt
{
    public static List<Sprite> BuildAll()
    {
        var parts = new List<Sprite>[4];
        Parallel.Invoke(
            () => parts[0] = SpecialSphereArt.BuildAll(),
            () => parts[1] = SpecialBallArt.BuildAll(),
            () => parts[2] = PowerUpArt.BuildAll(),
            () => parts[3] = EffectArt.BuildAll());
        var all = new List<Sprite>();
        foreach (var part in parts) all.AddRange(part);
        return all;
    }
}

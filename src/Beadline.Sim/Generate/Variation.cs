namespace Beadline.Sim.Generate;

/// <summary>
/// Orientations of a path family that keep the safe box, which is symmetric about (0, −0.2):
/// as designed, mirrored in x, mirrored in y about y = −0.2, or turned half a turn about (0, −0.2).
/// </summary>
public enum Variation
{
    Canonical = 0,
    MirrorX = 1,
    MirrorY = 2,
    Rotate = 3,
}

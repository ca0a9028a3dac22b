/*
 * Counts two vectors as equal when no axis differs by more than the tolerance, the bound included.
 */
using System.Numerics;

namespace Beadline.Engine.Tests.Tweens;

/// <summary>Compares vectors component by component within a tolerance.</summary>
public sealed class VectorTolerance : IEqualityComparer<Vector3>
{
    private readonly float tolerance;

    public VectorTolerance(float tolerance) => this.tolerance = tolerance;

    public bool Equals(Vector3 x, Vector3 y) =>
        MathF.Abs(x.X - y.X) <= tolerance && MathF.Abs(x.Y - y.Y) <= tolerance && MathF.Abs(x.Z - y.Z) <= tolerance;

    /// <summary>
    /// Equal items must share a hash, and nearness gives no finer key.
    /// </summary>
    public int GetHashCode(Vector3 obj) => 0;
}

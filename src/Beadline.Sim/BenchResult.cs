namespace Beadline.Sim;

/// <summary>What one bench workload measured; the ratio and allocation apply to simulations only.</summary>
public sealed record BenchResult(double WallMs, double? Ratio = null, double? AllocBytesPerFrame = null);

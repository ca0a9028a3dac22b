namespace Beadline.Sim;

/// <summary>A named, fixed bench workload.</summary>
public sealed record BenchWorkload(string Name, Func<BenchResult> Run);

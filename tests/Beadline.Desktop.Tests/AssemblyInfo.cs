// Tests share the engine's static services, so each assembly runs its tests one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

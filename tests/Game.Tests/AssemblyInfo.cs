// The game's components speak through static fields (instances, flags), so game tests run one at a time.

[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]

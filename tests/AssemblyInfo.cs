using Xunit;

// Tests boot the one current runtime and the game's process-wide values: they must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

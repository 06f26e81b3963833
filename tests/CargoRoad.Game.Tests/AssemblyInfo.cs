// Game behaviours share class-level fields, so tests must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

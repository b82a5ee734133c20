// The engine keeps one world per process (as the game's statics do), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

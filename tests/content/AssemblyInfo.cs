// One runtime per process, as in the game: tests that make one take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

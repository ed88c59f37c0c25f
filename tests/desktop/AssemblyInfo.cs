// One runtime per process: tests that make one take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

// The runtime is one per process, as in the game; engine tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

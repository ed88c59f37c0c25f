// Test classes run in parallel, each trial in a sandbox of its own. Every sandbox holds a whole game
// in memory, so only a few run at once: enough to share out the fleet's table, few enough to fit.
[assembly: CollectionBehavior(MaxParallelThreads = 4)]

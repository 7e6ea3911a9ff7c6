// Each test runs on a host of its own, so test classes run side by side. A game is busy, and one that goes
// without the processor for long misses its services' time-outs, so only a few run at once.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass, MaxParallelThreads = 4)]

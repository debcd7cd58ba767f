// Hosts install themselves as the process-wide current host, and the game keeps static singletons,
// so tests that run one take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

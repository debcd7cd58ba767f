// Hosts install themselves as the process-wide current host, so tests that run one take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

// The ad layer keeps process-wide state (registry, controller, configuration), so tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

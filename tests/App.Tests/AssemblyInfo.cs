// Runs of the app in this process share the game's static singletons and the ad layer's process-wide state,
// so tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

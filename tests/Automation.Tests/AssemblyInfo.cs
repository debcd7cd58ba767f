// The bots play the game, whose static singletons (each component's instance, the chosen mode) and the ad layer's
// process-wide state are shared, so tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

// The game keeps static singletons (each component's instance, the chosen mode) and the ad layer process-wide
// state, so tests take turns; hosts themselves no longer demand it.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

// A headless run installs its host as the process-wide current host, so these tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

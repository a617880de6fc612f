// The game's components publish themselves in static fields and the run state lives in static
// classes, so tests that build scenes must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

// The game's rules publish themselves in static fields, so scenes of different tests must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

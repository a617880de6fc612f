// The game's components publish themselves in process-wide statics, so scene tests must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

// Game components publish themselves in process-wide statics, so tests must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

// The running world is one static per process, so tests that make worlds must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

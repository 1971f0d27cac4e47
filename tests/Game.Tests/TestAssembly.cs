// The engine keeps the running world in one static slot, as the game expects; tests take turns with it.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

// Every run shares the one current world and the framework's component list, so the runs take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

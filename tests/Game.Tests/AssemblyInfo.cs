// A world is the one running game of its process (World.Current), so tests that launch one take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

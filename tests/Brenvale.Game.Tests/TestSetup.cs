// The game's managers are static, so tests that drive them take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

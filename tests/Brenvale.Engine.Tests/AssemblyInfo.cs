// The engine's state is static, as the game's managers expect: tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

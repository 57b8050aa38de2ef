// The launcher runs the game on the engine's statics, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

// The backend reads and writes the engine's statics (input, audio mix), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

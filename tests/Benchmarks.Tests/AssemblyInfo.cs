// Benchmarks start the engine and the framework, whose state is static.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

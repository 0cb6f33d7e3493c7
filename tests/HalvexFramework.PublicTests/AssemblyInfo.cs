// Tests share the engine's and the framework's static state.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

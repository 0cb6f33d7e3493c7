// Engine services are static (input, preferences, GUI state); tests must not interleave.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

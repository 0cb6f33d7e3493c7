// The engine log is static state that several tests capture.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

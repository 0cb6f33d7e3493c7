// Window tests share one X server; running them one at a time keeps their screenshots apart from each other's load.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

// A process holds one run of the engine at a time. ./test gets its speed from several processes instead.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

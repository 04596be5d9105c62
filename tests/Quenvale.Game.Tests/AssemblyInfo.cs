// There is one current world to a process.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

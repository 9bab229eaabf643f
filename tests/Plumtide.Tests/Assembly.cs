// One engine runs at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

// The world is one per process: client tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

// The world is one per process: engine tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

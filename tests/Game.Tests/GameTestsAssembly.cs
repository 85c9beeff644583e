// game statics (the bus, the registry, the match flags) are process-wide: tests run one at a time
[assembly: CollectionBehavior(DisableTestParallelization = true)]

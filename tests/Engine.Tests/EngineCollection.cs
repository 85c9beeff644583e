// engine state is process-wide (the current runtime, the log, the clock): tests run one at a time
[assembly: CollectionBehavior(DisableTestParallelization = true)]

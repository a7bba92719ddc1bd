// The pass keeps its conditions, hooks and progress in statics over one key-value store: tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

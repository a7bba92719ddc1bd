// The game keeps one current scene and one key-value store per process: tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

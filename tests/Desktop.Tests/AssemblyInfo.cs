// The engine keeps one current scene, one log file and one key-value store per process: tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

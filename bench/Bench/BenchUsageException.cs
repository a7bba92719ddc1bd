namespace Pairfall.Bench;

/// <summary>A bad option: the run stops with the message and exit code 2.</summary>
public sealed class BenchUsageException(string message) : Exception(message);

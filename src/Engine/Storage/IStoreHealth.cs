namespace Pairfall.Engine.Storage;

/// <summary>A store that can tell whether what is written to it outlives the run.</summary>
public interface IStoreHealth
{
    /// <summary>False when writes live in memory only (the file could not be written).</summary>
    bool ProgressKept { get; }

    /// <summary>Why progress is not kept; null when it is.</summary>
    string? NotKeptReason { get; }
}

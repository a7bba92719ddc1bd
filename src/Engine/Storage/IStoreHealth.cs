namespace Pairfall.Engine.Storage;

/// <summary>A store that can tell whether what is written to it outlives the run.</summary>
public interface IStoreHealth
{
    /// <summary>False when writes live in memory only (the file could not be written).</summary>
    bool ProgressKept { get; }

    /// <summary>Why progress is not kept; null when it is.</summary>
    string? NotKeptReason { get; }

    /// <summary>What kind of trouble keeps progress in memory; <see cref="StoreTrouble.None"/> when it is kept.</summary>
    StoreTrouble Trouble { get; }

    /// <summary>
    /// When the saved progress could not be read and the file was set aside for a new one: what happened, in
    /// words for the player ("profile.db is damaged; it is kept as ..."); null otherwise.
    /// </summary>
    string? ResetReason { get; }
}

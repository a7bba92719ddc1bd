namespace Pairfall.Engine.Storage;

/// <summary>Why a store keeps this run's progress in memory only.</summary>
public enum StoreTrouble
{
    None,

    /// <summary>The file or its folder cannot be written (read-only, no permission, an I/O error).</summary>
    CannotWrite,

    /// <summary>The disk is full: the file is sound and is used again once there is room.</summary>
    DiskFull,

    /// <summary>Another program holds the file locked; play goes on from a copy of what it held.</summary>
    InUse,

    /// <summary>The file is a link out of the data folder, which the game does not follow.</summary>
    Link,
}

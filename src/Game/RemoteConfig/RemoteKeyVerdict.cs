namespace Pairfall.Game.RemoteConfig;

/// <summary>What became of one key of a remote configuration.</summary>
public enum RemoteKeyVerdict
{
    /// <summary>Not in the configuration: the built-in default is in force.</summary>
    Default = 0,

    /// <summary>Read and in force as written.</summary>
    Read = 1,

    /// <summary>Read, but in force only in part or within a bound.</summary>
    Clamped = 2,

    /// <summary>Not used: the default (or the value before) stays.</summary>
    Refused = 3,

    /// <summary>A key the game does not know; nothing reads it.</summary>
    Unknown = 4,
}

namespace Pairfall.Game.Platform;

/// <summary>Client settings in milliseconds; a fetch time-out of 0 means the client's own.</summary>
public readonly record struct RemoteConfigSettings(ulong FetchTimeoutInMilliseconds, ulong MinimumFetchIntervalInMilliseconds);

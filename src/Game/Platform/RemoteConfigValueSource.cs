namespace Pairfall.Game.Platform;

public enum RemoteConfigValueSource
{
    /// <summary>Neither fetched nor registered: empty text, false, 0.</summary>
    Static = 0,
    Default = 1,
    Remote = 2,
}

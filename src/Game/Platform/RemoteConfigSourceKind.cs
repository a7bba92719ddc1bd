namespace Pairfall.Game.Platform;

public enum RemoteConfigSourceKind
{
    /// <summary>No source: every key keeps its default.</summary>
    None = 0,
    File = 1,
    Url = 2,
}

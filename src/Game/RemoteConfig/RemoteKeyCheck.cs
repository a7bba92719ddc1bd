namespace Pairfall.Game.RemoteConfig;

/// <summary>One key of a checked configuration: as written, as in force, and why.</summary>
public sealed record RemoteKeyCheck(string Key, string? Read, string InForce, RemoteKeyVerdict Verdict, string Why)
{
    /// <summary>Whether the designer has something to look at: a value refused, clamped or never read.</summary>
    public bool NeedsAttention => Verdict is RemoteKeyVerdict.Clamped or RemoteKeyVerdict.Refused or RemoteKeyVerdict.Unknown;
}

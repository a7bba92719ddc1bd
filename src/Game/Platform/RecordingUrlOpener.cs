namespace Pairfall.Game.Platform;

/// <summary>Remembers the addresses it was asked to open, under the same rule as the system opener (tests, headless runs).</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = [];

    /// <summary>The addresses it refused, as the system opener would.</summary>
    public List<string> Refused { get; } = [];

    public bool Open(string url)
    {
        if (!SystemUrlOpener.IsAllowed(url))
        {
            Refused.Add(url);
            return false;
        }
        Opened.Add(url);
        return true;
    }
}

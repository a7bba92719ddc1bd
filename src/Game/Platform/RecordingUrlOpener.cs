namespace Pairfall.Game.Platform;

/// <summary>Remembers the addresses it was asked to open, under the same rule as the system opener (tests, headless runs).</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = [];

    public bool Open(string url)
    {
        if (!SystemUrlOpener.IsAllowed(url)) return false;
        Opened.Add(url);
        return true;
    }
}

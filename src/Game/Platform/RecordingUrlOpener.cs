namespace Pairfall.Game.Platform;

/// <summary>Remembers the links it was asked to open (tests); applies the same policy as the system opener.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = [];

    public List<string> Refused { get; } = [];

    public bool Open(string url)
    {
        if (!UrlPolicy.IsAllowed(url, out _))
        {
            Refused.Add(url);
            return false;
        }
        Opened.Add(url);
        return true;
    }
}

namespace Pairfall.Game.Platform;

/// <summary>Opens an address with the system's own handler (the browser, the mail program).</summary>
public interface IUrlOpener
{
    /// <summary>Opens it when its scheme is allowed; false (with a warning) when refused or failed.</summary>
    bool Open(string url);
}

namespace Pairfall.Game.Platform;

/// <summary>
/// The system pieces the screens reach beside the platform services: the clipboard and the store addresses.
/// The program sets the real clipboard when it opens a window; the defaults are safe for tests.
/// </summary>
public static class SystemServices
{
    public static IClipboard Clipboard { get; private set; } = new MemoryClipboard();

    public static LinkSettings Links { get; private set; } = LinkSettings.Default;

    /// <summary>The system's clipboard, once a window is open.</summary>
    public static void UseClipboard(IClipboard clipboard) => Clipboard = clipboard ?? throw new ArgumentNullException(nameof(clipboard));

    /// <summary>The store addresses of links-settings.json.</summary>
    public static void UseLinks(LinkSettings links) => Links = links ?? throw new ArgumentNullException(nameof(links));

    public static void Reset()
    {
        Clipboard = new MemoryClipboard();
        Links = LinkSettings.Default;
    }
}

namespace Pairfall.Game.Platform;

/// <summary>
/// The system pieces the screens reach beside the platform services: the clipboard and the store addresses.
/// The program sets the real clipboard when it opens a window; the defaults are safe for tests.
/// </summary>
public static class SystemServices
{
    public static IClipboard Clipboard { get; set; } = new MemoryClipboard();

    public static LinkSettings Links { get; set; } = LinkSettings.Default;

    public static void Reset()
    {
        Clipboard = new MemoryClipboard();
        Links = LinkSettings.Default;
    }
}

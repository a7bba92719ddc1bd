namespace Pairfall.Game.Platform;

/// <summary>
/// The system pieces the screens reach: the link opener, the clipboard and the fixed addresses. The program
/// sets the real ones at start; the defaults are safe for tests (links are only recorded).
/// </summary>
public static class SystemServices
{
    public static IUrlOpener UrlOpener { get; set; } = new RecordingUrlOpener();

    public static IClipboard Clipboard { get; set; } = new MemoryClipboard();

    public static LinkSettings Links { get; set; } = LinkSettings.Default;

    public static void Reset()
    {
        UrlOpener = new RecordingUrlOpener();
        Clipboard = new MemoryClipboard();
        Links = LinkSettings.Default;
    }
}

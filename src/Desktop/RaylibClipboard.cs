using Pairfall.Game.Platform;
using Rl = Raylib_cs.Raylib;

namespace Pairfall.Desktop;

/// <summary>
/// The system clipboard through the window (only while the window is open). The window's library wants it called
/// from the thread that opened the window, while a window runs the game's update on a thread of its own: text
/// the game sets there is kept and handed to the system by <see cref="Flush"/> after the frame.
/// </summary>
public sealed class RaylibClipboard : IClipboard
{
    private readonly int _windowThread = Environment.CurrentManagedThreadId;
    private string? _pending;
    private string _last = "";

    public void SetText(string text)
    {
        _last = text;
        if (Environment.CurrentManagedThreadId == _windowThread) Rl.SetClipboardText(text);
        else Interlocked.Exchange(ref _pending, text);
    }

    /// <summary>The system's text on the window's thread; elsewhere the text the game set last.</summary>
    public string GetText() =>
        Environment.CurrentManagedThreadId == _windowThread && Volatile.Read(ref _pending) is null ? Rl.GetClipboardText_() ?? "" : _last;

    /// <summary>Hands text set from another thread to the system; on the window's thread, between frames.</summary>
    public void Flush()
    {
        if (Interlocked.Exchange(ref _pending, null) is string text) Rl.SetClipboardText(text);
    }
}

using System.Runtime.InteropServices;
using Pairfall.Engine.Diagnostics;

namespace Pairfall.Desktop.Closing;

/// <summary>
/// Windows tells a windowed program that the session ends (log off, shut down, restart) with WM_ENDSESSION, and
/// may end the process as soon as that message is answered. The message arrives while the frame loop polls its
/// window, between two frames' updates, so the save runs right there on the game's thread, before the answer.
/// The window's message handler is wrapped: every other message goes on to it unchanged.
/// </summary>
public static partial class SessionEndHook
{
    public const uint QueryEndSession = 0x0011;
    public const uint EndSession = 0x0016;
    private const int WindowProcedure = -4;

    private static nint _window;
    private static nint _previous;
    private static Action? _saveNow;

    /// <summary>True for the message after which the session really ends (not for one that was called off).</summary>
    public static bool EndsNow(uint message, nint wParam) => message == EndSession && wParam != 0;

    /// <summary>Wraps the window's handler until disposed; on other systems, or without a window, nothing happens.</summary>
    public static IDisposable Listen(nint window, Action saveNow)
    {
        if (!OperatingSystem.IsWindows() || window == 0) return new Hook(false);
        _saveNow = saveNow;
        _window = window;
        unsafe
        {
            _previous = SetWindowLongPtrW(window, WindowProcedure, (nint)(delegate* unmanaged<nint, uint, nint, nint, nint>)&OnMessage);
        }
        if (_previous == 0) Log.Warning("Closing: the window's messages cannot be watched; a Windows session end will not save first");
        return new Hook(_previous != 0);
    }

    [UnmanagedCallersOnly]
    private static nint OnMessage(nint window, uint message, nint wParam, nint lParam)
    {
        if (EndsNow(message, wParam)) SaveQuietly();
        return CallWindowProcW(_previous, window, message, wParam, lParam);
    }

    private static void SaveQuietly()
    {
        try
        {
            _saveNow?.Invoke();
        }
        catch (Exception e)
        {
            // Nothing may leave a native callback; what could not be saved is in the log.
            Log.Error($"Closing: the save at the session's end failed: {e}");
        }
    }

    [LibraryImport("user32.dll", SetLastError = true)]
    private static partial nint SetWindowLongPtrW(nint window, int index, nint value);

    [LibraryImport("user32.dll")]
    private static partial nint CallWindowProcW(nint previous, nint window, uint message, nint wParam, nint lParam);

    private sealed class Hook(bool installed) : IDisposable
    {
        public void Dispose()
        {
            if (installed && OperatingSystem.IsWindows()) SetWindowLongPtrW(_window, WindowProcedure, _previous);
            _saveNow = null;
        }
    }
}

using System.Runtime.InteropServices;

namespace Pairfall.Desktop.Closing;

/// <summary>
/// The Windows console's control events. Closing the console window, logging off and shutting down end the
/// process as soon as the handler returns (and at the latest about 5 s after the event), so the handler asks
/// the frame loop to close and waits for its save. Ctrl+C and Ctrl+Break are left to Console.CancelKeyPress.
/// </summary>
public static partial class ConsoleCloseEvents
{
    public const uint CtrlC = 0;
    public const uint CtrlBreak = 1;
    public const uint Close = 2;
    public const uint Logoff = 5;
    public const uint Shutdown = 6;

    /// <summary>How long the handler waits for the save: inside the 5 s Windows allows, with room to spare.</summary>
    public static readonly TimeSpan SaveLimit = TimeSpan.FromSeconds(4);

    private static CloseRequest? _request;

    /// <summary>Why the game closes on that event, or null when the event is not one that ends the process.</summary>
    public static string? ReasonFor(uint controlType) => controlType switch
    {
        Close => "the console window was closed",
        Logoff => "the Windows session is ending (log off)",
        Shutdown => "Windows is shutting down",
        _ => null,
    };

    /// <summary>The handler's answer: true (handled, after the save or the limit) for the events that end the process.</summary>
    public static bool Handle(CloseRequest request, uint controlType, TimeSpan limit)
    {
        string? reason = ReasonFor(controlType);
        if (reason is null) return false;
        request.RequestAndWait(reason, limit);
        return true;
    }

    /// <summary>Handles the events for this run until disposed; on other systems nothing happens.</summary>
    public static IDisposable Listen(CloseRequest request)
    {
        if (!OperatingSystem.IsWindows()) return new Registration(false);
        _request = request;
        return new Registration(SetHandler(true));
    }

    private static unsafe bool SetHandler(bool add) => SetConsoleCtrlHandler(&OnEvent, add);

    [UnmanagedCallersOnly]
    private static int OnEvent(uint controlType)
    {
        var request = _request;
        return request is not null && Handle(request, controlType, SaveLimit) ? 1 : 0;
    }

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static unsafe partial bool SetConsoleCtrlHandler(delegate* unmanaged<uint, int> handler, [MarshalAs(UnmanagedType.Bool)] bool add);

    private sealed class Registration(bool added) : IDisposable
    {
        public void Dispose()
        {
            if (added && OperatingSystem.IsWindows()) SetHandler(false);
            _request = null;
        }
    }
}

using System.Runtime.InteropServices;
using Pairfall.Engine.Diagnostics;

namespace Pairfall.Engine.Raylib.Hosting;

/// <summary>
/// The X server going away (killed, a remote session dropped) is a fatal I/O error to Xlib: it calls a handler and
/// then ends the process. The handler set here lets the host save and log its stop first.
/// </summary>
internal static partial class DisplayLoss
{
    private static RaylibHost? _host;
    private static int _lost;

    /// <summary>From now on a lost display is told to this host (Linux; nothing elsewhere).</summary>
    public static unsafe void Watch(RaylibHost host)
    {
        _host = host;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return;
        try
        {
            XSetIOErrorHandler(&OnIoError);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"Window: a lost display cannot be watched for ({e.Message})");
        }
    }

    [UnmanagedCallersOnly]
    private static int OnIoError(nint display)
    {
        // Xlib ends the process once this returns; nothing may be thrown back into it.
        if (Interlocked.Exchange(ref _lost, 1) == 0)
        {
            try
            {
                _host?.DisplayWasLost();
            }
            catch (Exception e)
            {
                Log.Error($"Window: saving after the display was lost failed: {e.Message}");
            }
        }
        Environment.Exit(RaylibHost.DisplayLostExit);
        return 0;
    }

    [LibraryImport("libX11.so.6")]
    private static unsafe partial nint XSetIOErrorHandler(delegate* unmanaged<nint, int> handler);
}

/*
 * Answers whether this machine's OpenGL can give a 3.3 core context, returning a short phrase that
 * names what is missing, or null. WhatIsMissing goes down through InWindow, OnWindow and
 * WithOldStyleContext, because a context needs a device context with a pixel format, that needs a
 * window, and a window needs a class. Each level releases what it acquired in a finally block, so
 * teardown runs in reverse order on every path. Trouble with the hidden window itself goes through
 * Skipped, which logs it and gives null, so null can also mean that nothing was learned.
 */
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Pairfall.Engine.Diagnostics;

namespace Pairfall.Engine.Raylib.Hosting;

/// <summary>
/// Windows: makes a hidden one-pixel window with an OpenGL pixel format and an old-style context on it, reads
/// what the driver is, and asks for a 3.3 core context as the window library will. A basic display driver or
/// a remote session gives Windows' own OpenGL 1.1 ("GDI Generic"), on which the window library crashes.
/// </summary>
[SupportedOSPlatform("windows")]
internal static unsafe partial class WglCheck
{
    private const string ClassName = "PairfallOpenGlCheck";
    private const uint OwnDcStyle = 0x20, OverlappedWindow = 0x00CF0000, ClipSiblingsAndChildren = 0x06000000;
    /// <summary>
    /// RegisterClassExW fails with this error when the name is already registered in the process;
    /// InWindow then goes on with that class.
    /// </summary>
    private const int ClassAlreadyExists = 1410;

    public static string? WhatIsMissing()
    {
        if (!NativeLibrary.TryLoad("opengl32.dll", out _)) return "no OpenGL library (opengl32.dll could not be loaded)";
        try
        {
            return InWindow();
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // Imports are bound at their first call, so a missing library or function can surface
            // anywhere below InWindow; the finally blocks have run by now.
            return Skipped(e.Message);
        }
    }

    // Not a verdict on OpenGL: the check itself could not run, so the window library is left to try.
    private static string? Skipped(string why)
    {
        Log.Info($"Window: the OpenGL check was skipped ({why})");
        return null;
    }

    private static string? InWindow()
    {
        nint instance = GetModuleHandleW(null);
        // The system's default handler is all a window that is never shown needs.
        nint procedure = NativeLibrary.GetExport(NativeLibrary.Load("user32.dll"), "DefWindowProcW");
        // The class name stays pinned until after UnregisterClassW, as registering, creating and
        // unregistering all take the raw pointer.
        fixed (char* name = ClassName)
        {
            var windowClass = new WglWindowClass { Size = (uint)sizeof(WglWindowClass), Style = OwnDcStyle, Procedure = procedure, Instance = instance, ClassName = name };
            if (RegisterClassExW(&windowClass) == 0 && Marshal.GetLastPInvokeError() != ClassAlreadyExists)
                return Skipped($"no window class, error {Marshal.GetLastPInvokeError()}");
            try
            {
                nint window = CreateWindowExW(0, name, name, OverlappedWindow | ClipSiblingsAndChildren, 0, 0, 1, 1, 0, 0, instance, 0);
                if (window == 0) return Skipped($"no hidden window, error {Marshal.GetLastPInvokeError()}");
                try
                {
                    return OnWindow(window);
                }
                finally
                {
                    // Windows refuses to unregister a class that still has a window, so the window
                    // goes first.
                    DestroyWindow(window);
                }
            }
            finally
            {
                UnregisterClassW(name, instance);
            }
        }
    }

    private static string? OnWindow(nint window)
    {
        nint dc = GetDC(window);
        if (dc == 0) return Skipped("no device context for the hidden window");
        try
        {
            var format = WglPixelFormat.Wanted;
            int index = ChoosePixelFormat(dc, &format);
            // From here on a failure is a verdict on the driver, so the reason is returned rather
            // than passed to Skipped.
            if (index == 0) return "no OpenGL pixel format (the display driver has no OpenGL)";
            // Creating a context needs the pixel format set on this device context beforehand, and
            // a window's format can be set only once.
            if (SetPixelFormat(dc, index, &format) == 0) return $"no usable OpenGL pixel format (error {Marshal.GetLastPInvokeError()})";
            return WithOldStyleContext(dc);
        }
        finally
        {
            ReleaseDC(window, dc);
        }
    }

    private static string? WithOldStyleContext(nint dc)
    {
        nint context = WglContext.Create(dc);
        if (context == 0) return $"no OpenGL context (error {Marshal.GetLastPInvokeError()})";
        try
        {
            if (!WglContext.MakeCurrent(dc, context)) return $"an OpenGL context that cannot be used (error {Marshal.GetLastPInvokeError()})";
            // Both strings come from the current context, so they are read before TryCore, which
            // can leave none current.
            string? version = WglContext.Version(), renderer = WglContext.Renderer();
            var (coreMade, coreVersion) = WglContext.TryCore(dc);
            // The core context's version counts when one was made, even if it came back null;
            // otherwise the old-style one does, so a driver offering only 1.1 is judged by that.
            return GlVersion.Missing(coreMade, coreMade ? coreVersion : version, renderer);
        }
        finally
        {
            WglContext.MakeCurrent(0, 0);
            WglContext.Delete(context);
        }
    }

    [LibraryImport("kernel32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial nint GetModuleHandleW(string? name);

    [LibraryImport("user32.dll", SetLastError = true)]
    private static partial ushort RegisterClassExW(WglWindowClass* windowClass);

    [LibraryImport("user32.dll")]
    private static partial int UnregisterClassW(char* name, nint instance);

    [LibraryImport("user32.dll", SetLastError = true)]
    private static partial nint CreateWindowExW(uint exStyle, char* className, char* title, uint style, int x, int y, int width, int height,
        nint parent, nint menu, nint instance, nint parameter);

    [LibraryImport("user32.dll")]
    private static partial int DestroyWindow(nint window);

    [LibraryImport("user32.dll")]
    private static partial nint GetDC(nint window);

    [LibraryImport("user32.dll")]
    private static partial int ReleaseDC(nint window, nint dc);

    [LibraryImport("gdi32.dll")]
    private static partial int ChoosePixelFormat(nint dc, WglPixelFormat* format);

    [LibraryImport("gdi32.dll", SetLastError = true)]
    private static partial int SetPixelFormat(nint dc, int index, WglPixelFormat* format);
}

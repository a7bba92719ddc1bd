/*
 * Talks to Xlib directly to ask another process's window to close. Send opens its own display
 * connection, has Find walk the window tree from the root, and posts the message to the window
 * found. Find accepts a window only if its title matches and OwnerOf reads the wanted process id
 * from its _NET_WM_PID property. Memory handed out by Xlib is released with XFree, and the
 * connection is closed on each path once it has been opened.
 */
using System.Runtime.InteropServices;

namespace Pairfall.Desktop.Tests;

/// <summary>
/// Presses a window's close button the way a window manager passes it on: a WM_DELETE_WINDOW client message
/// to the window with the given title that belongs to the given process, on the display of DISPLAY.
/// </summary>
internal static partial class X11CloseRequest
{
    private const string Lib = "libX11.so.6";
    private const int ClientMessage = 33;

    /// <summary>
    /// Mirrors Xlib's XClientMessageEvent with 64-bit longs and pointers, hence the gaps: serial,
    /// send_event and display lie between Type and Window. The size is that of the whole XEvent
    /// union, 24 longs of 8 bytes = 192, because XSendEvent takes a pointer to an XEvent.
    /// </summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct ClientMessageEvent
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(32)] public nuint Window;
        [FieldOffset(40)] public nuint MessageType;
        [FieldOffset(48)] public int Format;
        [FieldOffset(56)] public nint Data0;
    }

    /// <summary>True when a window of that title was found and sent the request.</summary>
    public static unsafe bool Send(string title, int processId)
    {
        // Other tests open and close windows on the same display: a window gone while it is looked at must not
        // end this process, which is what Xlib's own error handler does.
        XSetErrorHandler(&IgnoreError);
        nint display = XOpenDisplay(0);
        if (display == 0) return false;
        try
        {
            nuint window = Find(display, XDefaultRootWindow(display), title, processId, XInternAtom(display, "_NET_WM_PID", 0));
            if (window == 0) return false;
            var message = new ClientMessageEvent
            {
                Type = ClientMessage,
                Window = window,
                MessageType = XInternAtom(display, "WM_PROTOCOLS", 0),
                Format = 32,
                Data0 = (nint)XInternAtom(display, "WM_DELETE_WINDOW", 0),
            };
            // With an event mask of 0 and no propagation, X delivers the event to the client that
            // created the window. XSendEvent only queues it; the flush sends it out.
            XSendEvent(display, window, 0, 0, ref message);
            XFlush(display);
            return true;
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    /// <summary>
    /// Searches depth first and returns 0 when nothing matches. It has to descend because a window
    /// manager may wrap an application's window in a frame of its own, so it need not be a direct
    /// child of the root.
    /// </summary>
    private static unsafe nuint Find(nint display, nuint parent, string title, int processId, nuint pidAtom)
    {
        // A zero status means the query failed, for instance because the window has just closed;
        // that branch then counts as holding no match.
        if (XQueryTree(display, parent, out _, out _, out nint children, out uint count) == 0) return 0;
        try
        {
            var list = new ReadOnlySpan<nuint>((void*)children, (int)count);
            foreach (var window in list)
            {
                if (XFetchName(display, window, out nint name) != 0 && name != 0)
                {
                    string? text = Marshal.PtrToStringUTF8(name);
                    // PtrToStringUTF8 has already copied the text into a managed string, so the
                    // native one can go before the comparison.
                    XFree(name);
                    // A right title with the wrong owner does not end the search: the loop goes on
                    // into that window's children and then its siblings.
                    if (text == title && OwnerOf(display, window, pidAtom) == processId) return window;
                }
                var inner = Find(display, window, title, processId, pidAtom);
                if (inner != 0) return inner;
            }
            return 0;
        }
        finally
        {
            if (children != 0) XFree(children);
        }
    }

    /// <summary>
    /// Gives the process id the window declares, or -1 when the property is missing, empty or of
    /// another type. No real process has that id, so such a window is not matched.
    /// </summary>
    private static unsafe long OwnerOf(nint display, nuint window, nuint pidAtom)
    {
        // XA_CARDINAL, one of the atoms predefined by the X protocol, so it needs no lookup.
        const nuint Cardinal = 6;
        if (XGetWindowProperty(display, window, pidAtom, 0, 1, 0, Cardinal, out _, out _, out nuint items, out _, out nint data) != 0 || data == 0)
            return -1;
        // Xlib returns 32-bit property items as an array of C longs, so one item takes 8 bytes
        // here although the request asked for one 32-bit unit.
        long pid = items > 0 ? *(long*)data : -1;
        XFree(data);
        return pid;
    }

    [LibraryImport(Lib)]
    private static partial int XGetWindowProperty(nint display, nuint window, nuint property, nint offset, nint length, int delete,
        nuint type, out nuint actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out nint data);

    /// <summary>
    /// Called from native code, so it must be static and unmanaged-callable. Xlib ignores the
    /// returned value.
    /// </summary>
    [UnmanagedCallersOnly]
    private static int IgnoreError(nint display, nint error) => 0;

    [LibraryImport(Lib)]
    private static unsafe partial nint XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);

    [LibraryImport(Lib)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(Lib)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(Lib)]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(Lib, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(Lib)]
    private static partial int XQueryTree(nint display, nuint window, out nuint root, out nuint parent, out nint children, out uint count);

    [LibraryImport(Lib)]
    private static partial int XFetchName(nint display, nuint window, out nint name);

    [LibraryImport(Lib)]
    private static partial int XFree(nint data);

    [LibraryImport(Lib)]
    private static partial int XSendEvent(nint display, nuint window, int propagate, nint mask, ref ClientMessageEvent message);

    [LibraryImport(Lib)]
    private static partial int XFlush(nint display);
}

/*
 * Probes GLX on a display connection of its own and turns the outcome into null or a phrase for
 * the user. WhatIsMissing loads the OpenGL library and opens the display, then Probe goes from GLX
 * version to framebuffer configuration to a trial 3.3 core context, stopping at the first step
 * that fails. Only when the core context fails does Offered make an old-style one, whose version
 * and renderer GlVersion.Missing words. Requests the server may refuse run between CatchXErrors
 * and EndCatch, which share the static error count and must be called in pairs.
 */
using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Pairfall.Engine.Raylib.Hosting;

/// <summary>
/// Linux: asks the X server, before the window library does, for GLX and an OpenGL 3.3 core context: without them the
/// window library crashes the process instead of failing. A throwaway context is made and deleted; what the display
/// offers instead is read from an old-style context on a one-pixel off-screen buffer.
/// </summary>
[SupportedOSPlatform("linux")]
[SupportedOSPlatform("freebsd")]
internal static unsafe partial class GlxCheck
{
    private const int DrawableType = 0x8010, PbufferBit = 0x4, RenderType = 0x8011, RgbaBit = 0x1, RgbaType = 0x8014;
    private const int MajorVersion = 0x2091, MinorVersion = 0x2092, ProfileMask = 0x9126, CoreProfileBit = 0x1;
    private const int PbufferWidth = 0x8041, PbufferHeight = 0x8040;
    private const uint GlRendererName = 0x1F01, GlVersionName = 0x1F02;

    /// <summary>
    /// Static because the native callback CountXError has no instance to write to; reset by
    /// CatchXErrors and judged by EndCatch.
    /// </summary>
    private static int _xErrors;

    /// <summary>Null when an OpenGL 3.3 core context can be made (or there is no display to ask); else what is offered.</summary>
    public static string? WhatIsMissing()
    {
        if (!NativeLibrary.TryLoad("libGL.so.1", out nint gl) && !NativeLibrary.TryLoad("libGL.so", out gl))
            return "no OpenGL library (libGL.so.1 is not installed)";
        nint display = XOpenDisplay(0);
        // No display is not an OpenGL problem, so it counts as nothing missing here; DisplayCheck
        // words that case.
        if (display == 0) return null;
        try
        {
            return Probe(gl, display);
        }
        catch (EntryPointNotFoundException e)
        {
            // Export throws this from anywhere in Probe or Offered, so a missing GLX function
            // becomes an answer instead of a failure.
            return $"an OpenGL library without GLX ({e.Message})";
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    private static string? Probe(nint gl, nint display)
    {
        var queryExtension = (delegate* unmanaged<nint, int*, int*, int>)Export(gl, "glXQueryExtension");
        var queryVersion = (delegate* unmanaged<nint, int*, int*, int>)Export(gl, "glXQueryVersion");
        int a = 0, b = 0;
        if (queryExtension(display, &a, &b) == 0) return "no GLX (the X server has no OpenGL extension)";
        // Configurations and off-screen buffers came with GLX 1.3: a server answering 1.2 has a =
        // 1 and b = 2 and is turned away here, before they are used.
        if (queryVersion(display, &a, &b) == 0 || a < 1 || (a == 1 && b < 3)) return $"GLX {a}.{b} (1.3 or later is needed)";
        var choose = (delegate* unmanaged<nint, int, int*, int*, nint*>)Export(gl, "glXChooseFBConfig");
        int* wanted = stackalloc int[] { DrawableType, PbufferBit, RenderType, RgbaBit, 0 };
        int count = 0;
        nint* configs = choose(display, XDefaultScreen(display), wanted, &count);
        if (configs == null || count < 1) return "no GLX configuration with colour buffers";
        // The handle is copied out before XFree releases the array that held it.
        nint config = configs[0];
        XFree(configs);
        var getProc = (delegate* unmanaged<byte*, nint>)Export(gl, "glXGetProcAddressARB");
        nint createAttribs;
        // An extension function need not be exported by the library, so it is looked up by name;
        // the lookup takes a C string, hence the written-out \0.
        fixed (byte* name = "glXCreateContextAttribsARB\0"u8) createAttribs = getProc(name);
        var destroy = (delegate* unmanaged<nint, nint, void>)Export(gl, "glXDestroyContext");
        if (createAttribs != 0)
        {
            int* core = stackalloc int[] { MajorVersion, 3, MinorVersion, 3, ProfileMask, CoreProfileBit, 0 };
            var previous = CatchXErrors();
            nint context = ((delegate* unmanaged<nint, nint, nint, int, int*, nint>)createAttribs)(display, config, 0, 1, core);
            // A refusal may only surface at the sync inside EndCatch, so the returned handle
            // counts only once no error was seen.
            if (!EndCatch(display, previous)) context = 0;
            if (context != 0)
            {
                destroy(display, context);
                return null;
            }
        }
        var (version, renderer) = Offered(gl, display, config);
        // With no core context this is never null: version "4.5 Mesa" and renderer "llvmpipe" give
        // "OpenGL 4.5 Mesa (llvmpipe) without a core profile", and two nulls give "no OpenGL 3.3
        // core context".
        return GlVersion.Missing(coreContextMade: false, version, renderer);
    }

    // What an old-style context says of itself, e.g. ("3.0 Mesa 24.2", "llvmpipe"); nulls if none can be made.
    private static (string? Version, string? Renderer) Offered(nint gl, nint display, nint config)
    {
        var create = (delegate* unmanaged<nint, nint, int, nint, int, nint>)Export(gl, "glXCreateNewContext");
        var createPbuffer = (delegate* unmanaged<nint, nint, int*, nint>)Export(gl, "glXCreatePbuffer");
        var destroyPbuffer = (delegate* unmanaged<nint, nint, void>)Export(gl, "glXDestroyPbuffer");
        var makeCurrent = (delegate* unmanaged<nint, nint, nint, nint, int>)Export(gl, "glXMakeContextCurrent");
        var destroy = (delegate* unmanaged<nint, nint, void>)Export(gl, "glXDestroyContext");
        var getString = (delegate* unmanaged<uint, byte*>)Export(gl, "glGetString");
        int* size = stackalloc int[] { PbufferWidth, 1, PbufferHeight, 1, 0 };
        var previous = CatchXErrors();
        nint context = create(display, config, RgbaType, 0, 1);
        nint pbuffer = context == 0 ? 0 : createPbuffer(display, config, size);
        // An error gives up only the buffer; the context is still destroyed below.
        if (!EndCatch(display, previous)) pbuffer = 0;
        if (context == 0) return (null, null);
        (string?, string?) offered = (null, null);
        // glGetString answers for the current context only, and making one current takes a
        // drawable, hence the tiny buffer.
        if (pbuffer != 0 && makeCurrent(display, pbuffer, pbuffer, context) != 0)
        {
            offered = (Marshal.PtrToStringUTF8((nint)getString(GlVersionName)), Marshal.PtrToStringUTF8((nint)getString(GlRendererName)));
            // Released first, because GLX puts off destroying a context while it is current.
            makeCurrent(display, 0, 0, 0);
        }
        if (pbuffer != 0) destroyPbuffer(display, pbuffer);
        destroy(display, context);
        return offered;
    }

    // A refused request is an X error, and Xlib's own handler ends the process: count them instead while asking.
    private static delegate* unmanaged<nint, nint, int> CatchXErrors()
    {
        _xErrors = 0;
        return XSetErrorHandler(&CountXError);
    }

    // False when a request since CatchXErrors was refused.
    private static bool EndCatch(nint display, delegate* unmanaged<nint, nint, int> previous)
    {
        // Xlib buffers requests and errors come back later; without this round trip one could
        // arrive after the previous handler is back, and end the process.
        XSync(display, 0);
        XSetErrorHandler(previous);
        return _xErrors == 0;
    }

    /// <summary>
    /// Xlib calls this while it reads the server's replies and ignores the result; returning at all
    /// is what keeps the process alive.
    /// </summary>
    [UnmanagedCallersOnly]
    private static int CountXError(nint display, nint error)
    {
        _xErrors++;
        return 0;
    }

    private static nint Export(nint library, string name) =>
        NativeLibrary.TryGetExport(library, name, out nint address) ? address : throw new EntryPointNotFoundException(name);

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(nint display, int discard);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(void* data);

    [LibraryImport("libX11.so.6")]
    private static partial delegate* unmanaged<nint, nint, int> XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);
}

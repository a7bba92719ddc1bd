/*
 * Binds native functions to typed function pointers and holds the constants passed to them.
 * GlxPresenter.Create calls Load once and gives the instance to a presenter, whose game-side calls
 * and presenting thread both go through it. A pointer's signature is an unchecked promise: it must
 * match the C function exactly, or the call corrupts the stack or its arguments. The GL calls act
 * on whichever context is current on the calling thread, so one must be made current there first.
 * The library handles are never freed, so the pointers stay usable for the life of the process.
 */
using System.Runtime.InteropServices;

namespace Pairfall.Engine.Raylib.Rendering;

/// <summary>
/// The few GLX and OpenGL entry points the presenting thread needs, looked up in the system's GL library at
/// run time (Raylib exposes none of them). <see cref="Load"/> gives null where any is missing: not X11, or an
/// old GL.
/// </summary>
internal sealed unsafe class Glx
{
    /// <summary>
    /// Serves both as a QueryContext attribute and as a filter in ChooseFbConfig's list. Such lists
    /// are key and value pairs closed by a 0, as in { FbConfigId, configId, 0 }; without the 0 the
    /// driver reads past the end.
    /// </summary>
    public const int FbConfigId = 0x8013;
    public const int Screen = 0x800C;
    public const int RgbaType = 0x8014;
    public const int ContextMajorVersion = 0x2091;
    public const int ContextMinorVersion = 0x2092;
    public const int ContextProfileMask = 0x9126;
    public const int ContextCoreProfileBit = 0x1;
    public const int DrawableType = 0x8010;
    /// <summary>
    /// A bit to test in the DrawableType value: 5 &amp; 4 gives 4, so off-screen buffers are
    /// possible, while 1 &amp; 4 gives 0 and Create refuses.
    /// </summary>
    public const int PbufferBit = 0x4;
    public const int PbufferWidth = 0x8041;
    public const int PbufferHeight = 0x8040;

    public const uint SyncGpuCommandsComplete = 0x9117;
    /// <summary>
    /// Makes a wait flush the waiting thread's own context only, which is why Present calls Flush
    /// itself after making the fence on the game's context.
    /// </summary>
    public const uint SyncFlushCommandsBit = 0x1;
    public const uint WaitFailed = 0x911D;
    /// <summary>
    /// Reading and drawing have separate bindings, and a blit copies from the first to the second:
    /// Copy binds the texture's framebuffer here and 0, the window, to the other.
    /// </summary>
    public const uint ReadFramebuffer = 0x8CA8;
    public const uint DrawFramebuffer = 0x8CA9;
    public const uint ColorAttachment0 = 0x8CE0;
    public const uint Texture2D = 0x0DE1;
    public const uint ColorBufferBit = 0x4000;
    public const uint Nearest = 0x2600;
    public const uint TimeoutExpired = 0x911B;

    public delegate* unmanaged<nint> GetCurrentDisplay;
    public delegate* unmanaged<nint> GetCurrentContext;
    public delegate* unmanaged<nint> GetCurrentDrawable;
    /// <summary>
    /// Returns 0 on success and writes the value through the pointer, unlike MakeContextCurrent,
    /// where 0 means failure.
    /// </summary>
    public delegate* unmanaged<nint, nint, int, int*, int> QueryContext;
    /// <summary>
    /// The returned array belongs to the caller, who copies out the handles wanted and then
    /// releases it with XFree.
    /// </summary>
    public delegate* unmanaged<nint, int, int*, int*, nint*> ChooseFbConfig;
    public delegate* unmanaged<nint, nint, int, int*, int> GetFbConfigAttrib;
    /// <summary>
    /// The context to share with is the third argument here but the fourth in CreateNewContext,
    /// which Create falls back on when this returns 0.
    /// </summary>
    public delegate* unmanaged<nint, nint, nint, int, int*, nint> CreateContextAttribs;
    public delegate* unmanaged<nint, nint, int, nint, int, nint> CreateNewContext;
    /// <summary>
    /// Takes display, draw surface, read surface, context. Zeros for the last three release the
    /// thread's context, as the presenting thread does when it ends.
    /// </summary>
    public delegate* unmanaged<nint, nint, nint, nint, int> MakeContextCurrent;
    public delegate* unmanaged<nint, nint, int*, nint> CreatePbuffer;
    public delegate* unmanaged<nint, nint, void> DestroyPbuffer;
    public delegate* unmanaged<nint, nint, void> DestroyContext;
    public delegate* unmanaged<nint, nint, void> SwapBuffers;
    public delegate* unmanaged<void*, int> XFree;

    public delegate* unmanaged<uint, uint, nint> FenceSync;
    public delegate* unmanaged<nint, uint, ulong, uint> ClientWaitSync;
    public delegate* unmanaged<nint, void> DeleteSync;
    public delegate* unmanaged<int, uint*, void> GenFramebuffers;
    public delegate* unmanaged<int, uint*, void> DeleteFramebuffers;
    public delegate* unmanaged<uint, uint, void> BindFramebuffer;
    public delegate* unmanaged<uint, uint, uint, uint, int, void> FramebufferTexture2D;
    /// <summary>
    /// Takes two opposite corners for source and then destination, not sizes; they equal width and
    /// height only because Copy starts at 0, 0.
    /// </summary>
    public delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> BlitFramebuffer;
    public delegate* unmanaged<int, int, int, int, void> Viewport;
    public delegate* unmanaged<void> Flush;
    /// <summary>
    /// Blocks until the issued commands are carried out, where Flush only submits them; Show relies
    /// on this to end its texture reads before releasing the lock.
    /// </summary>
    public delegate* unmanaged<void> Finish;

    private Glx()
    {
    }

    public static Glx? Load()
    {
        if (!OperatingSystem.IsLinux()) return null;
        // The second name is tried only when the first fails to load, and then sets the same
        // handle.
        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl) && !NativeLibrary.TryLoad("libGL.so", out gl)) return null;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return null;
        if (!NativeLibrary.TryGetExport(gl, "glXGetProcAddressARB", out var getProc)) return null;
        var proc = (delegate* unmanaged<byte*, nint>)getProc;
        bool ok = true;
        // Tries the library's export table first, then asks the driver. A miss clears ok rather
        // than stopping, so the remaining lookups still run.
        nint Find(nint library, string name)
        {
            if (NativeLibrary.TryGetExport(library, name, out var address)) return address;
            // C expects a closing zero byte, which GetBytes does not add: "glFlush" becomes 8
            // bytes.
            var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
            fixed (byte* p = bytes) address = proc(p);
            if (address == 0) ok = false;
            return address;
        }
        var g = new Glx
        {
            GetCurrentDisplay = (delegate* unmanaged<nint>)Find(gl, "glXGetCurrentDisplay"),
            GetCurrentContext = (delegate* unmanaged<nint>)Find(gl, "glXGetCurrentContext"),
            GetCurrentDrawable = (delegate* unmanaged<nint>)Find(gl, "glXGetCurrentDrawable"),
            QueryContext = (delegate* unmanaged<nint, nint, int, int*, int>)Find(gl, "glXQueryContext"),
            ChooseFbConfig = (delegate* unmanaged<nint, int, int*, int*, nint*>)Find(gl, "glXChooseFBConfig"),
            GetFbConfigAttrib = (delegate* unmanaged<nint, nint, int, int*, int>)Find(gl, "glXGetFBConfigAttrib"),
            CreateContextAttribs = (delegate* unmanaged<nint, nint, nint, int, int*, nint>)Find(gl, "glXCreateContextAttribsARB"),
            CreateNewContext = (delegate* unmanaged<nint, nint, int, nint, int, nint>)Find(gl, "glXCreateNewContext"),
            MakeContextCurrent = (delegate* unmanaged<nint, nint, nint, nint, int>)Find(gl, "glXMakeContextCurrent"),
            CreatePbuffer = (delegate* unmanaged<nint, nint, int*, nint>)Find(gl, "glXCreatePbuffer"),
            DestroyPbuffer = (delegate* unmanaged<nint, nint, void>)Find(gl, "glXDestroyPbuffer"),
            DestroyContext = (delegate* unmanaged<nint, nint, void>)Find(gl, "glXDestroyContext"),
            SwapBuffers = (delegate* unmanaged<nint, nint, void>)Find(gl, "glXSwapBuffers"),
            XFree = (delegate* unmanaged<void*, int>)Find(x11, "XFree"),
            FenceSync = (delegate* unmanaged<uint, uint, nint>)Find(gl, "glFenceSync"),
            ClientWaitSync = (delegate* unmanaged<nint, uint, ulong, uint>)Find(gl, "glClientWaitSync"),
            DeleteSync = (delegate* unmanaged<nint, void>)Find(gl, "glDeleteSync"),
            GenFramebuffers = (delegate* unmanaged<int, uint*, void>)Find(gl, "glGenFramebuffers"),
            DeleteFramebuffers = (delegate* unmanaged<int, uint*, void>)Find(gl, "glDeleteFramebuffers"),
            BindFramebuffer = (delegate* unmanaged<uint, uint, void>)Find(gl, "glBindFramebuffer"),
            FramebufferTexture2D = (delegate* unmanaged<uint, uint, uint, uint, int, void>)Find(gl, "glFramebufferTexture2D"),
            BlitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Find(gl, "glBlitFramebuffer"),
            Viewport = (delegate* unmanaged<int, int, int, int, void>)Find(gl, "glViewport"),
            Flush = (delegate* unmanaged<void>)Find(gl, "glFlush"),
            Finish = (delegate* unmanaged<void>)Find(gl, "glFinish"),
        };
        // One missing function discards the whole instance, so callers need not test single
        // pointers for null.
        return ok ? g : null;
    }
}

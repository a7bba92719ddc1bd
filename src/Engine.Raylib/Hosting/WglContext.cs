using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Pairfall.Engine.Raylib.Hosting;

/// <summary>The few calls of Windows' OpenGL library (opengl32.dll) the OpenGL check makes.</summary>
[SupportedOSPlatform("windows")]
internal static unsafe partial class WglContext
{
    private const string Library = "opengl32.dll";
    private const int MajorVersion = 0x2091, MinorVersion = 0x2092, ProfileMask = 0x9126, CoreProfileBit = 0x1;
    private const uint RendererName = 0x1F01, VersionName = 0x1F02;

    public static nint Create(nint dc) => CreateContext(dc);

    public static bool MakeCurrent(nint dc, nint context) => MakeContextCurrent(dc, context) != 0;

    public static void Delete(nint context) => DeleteContext(context);

    /// <summary>The current context's GL_VERSION, or null.</summary>
    public static string? Version() => Marshal.PtrToStringUTF8((nint)GetString(VersionName));

    /// <summary>The current context's GL_RENDERER, or null.</summary>
    public static string? Renderer() => Marshal.PtrToStringUTF8((nint)GetString(RendererName));

    /// <summary>
    /// With an old-style context current on <paramref name="dc"/>: whether a 3.3 core context can be made there,
    /// and the version it gives (null if it cannot be read). The old-style context is no longer current after.
    /// </summary>
    public static (bool Made, string? Version) TryCore(nint dc)
    {
        nint create;
        fixed (byte* name = "wglCreateContextAttribsARB\0"u8) create = GetProcAddress(name);
        // Some drivers hand back small numbers instead of null for a function they lack.
        if (create is >= -1 and <= 3) return (false, null);
        int* core = stackalloc int[] { MajorVersion, 3, MinorVersion, 3, ProfileMask, CoreProfileBit, 0 };
        nint context = ((delegate* unmanaged<nint, nint, int*, nint>)create)(dc, 0, core);
        if (context == 0) return (false, null);
        try
        {
            return (true, MakeCurrent(dc, context) ? Version() : null);
        }
        finally
        {
            MakeCurrent(0, 0);
            DeleteContext(context);
        }
    }

    [LibraryImport(Library, EntryPoint = "wglCreateContext", SetLastError = true)]
    private static partial nint CreateContext(nint dc);

    [LibraryImport(Library, EntryPoint = "wglMakeCurrent", SetLastError = true)]
    private static partial int MakeContextCurrent(nint dc, nint context);

    [LibraryImport(Library, EntryPoint = "wglDeleteContext")]
    private static partial int DeleteContext(nint context);

    [LibraryImport(Library, EntryPoint = "wglGetProcAddress")]
    private static partial nint GetProcAddress(byte* name);

    [LibraryImport(Library, EntryPoint = "glGetString")]
    private static partial byte* GetString(uint name);
}

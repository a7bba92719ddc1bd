using System.Runtime.InteropServices;

namespace Pairfall.Engine.Raylib.Hosting;

/// <summary>
/// The name of the OpenGL renderer of the current context, and whether it is a software rasteriser. Raylib does
/// not hand the name out, so it is read with glGetString from the system's OpenGL library.
/// </summary>
public static class GlRendererInfo
{
    private const uint GlRenderer = 0x1F01;
    private const uint GlSamples = 0x80A9;

    // Names the software rasterisers give themselves (Mesa, Windows, macOS, browsers' fallbacks).
    private static readonly string[] SoftwareNames =
    [
        "llvmpipe", "softpipe", "swrast", "software rasterizer", "lavapipe", "swiftshader",
        "microsoft basic render", "gdi generic", "apple software renderer",
    ];

    /// <summary>The environment variable that names the renderer in place of the driver's name.</summary>
    public const string OverrideVariable = "PAIRFALL_GL_RENDERER";

    /// <summary>
    /// The renderer name to act on in place of the driver's, when <see cref="OverrideVariable"/> is set: the
    /// window tests run the graphics-card choices (multisampling, no presenting thread) on a software rasteriser.
    /// </summary>
    public static string? Override => Environment.GetEnvironmentVariable(OverrideVariable) is { Length: > 0 } name ? name : null;

    /// <summary>True for a renderer name of a software rasteriser; an unknown (empty) name counts as hardware.</summary>
    public static bool IsSoftware(string? renderer)
    {
        if (string.IsNullOrWhiteSpace(renderer)) return false;
        foreach (var name in SoftwareNames)
            if (renderer.Contains(name, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    /// <summary>
    /// The sample count of the current context's window buffer (1 or more), or null when it cannot be read. Raylib
    /// keeps the flags of every window it opened, so a window made after a multisampled one is multisampled too.
    /// </summary>
    public static unsafe int? ReadSamples()
    {
        foreach (var library in LibraryNames())
        {
            if (!NativeLibrary.TryLoad(library, out var handle)) continue;
            try
            {
                if (!NativeLibrary.TryGetExport(handle, "glGetIntegerv", out var export)) continue;
                int samples = -1;
                ((delegate* unmanaged<uint, int*, void>)export)(GlSamples, &samples);
                return samples < 0 ? null : Math.Max(1, samples);
            }
            finally
            {
                NativeLibrary.Free(handle);
            }
        }
        return null;
    }

    /// <summary>The current context's renderer name, or null when it cannot be read.</summary>
    public static unsafe string? ReadCurrent()
    {
        foreach (var library in LibraryNames())
        {
            if (!NativeLibrary.TryLoad(library, out var handle)) continue;
            try
            {
                if (!NativeLibrary.TryGetExport(handle, "glGetString", out var export)) continue;
                var getString = (delegate* unmanaged<uint, byte*>)export;
                var text = getString(GlRenderer);
                return text is null ? null : Marshal.PtrToStringUTF8((nint)text);
            }
            finally
            {
                NativeLibrary.Free(handle);
            }
        }
        return null;
    }

    private static string[] LibraryNames() =>
        OperatingSystem.IsWindows() ? ["opengl32.dll"]
        : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
        : ["libGL.so.1", "libGL.so"];
}

using System.Runtime.InteropServices;

namespace Pairfall.Engine.Raylib.Rendering;

/// <summary>
/// OpenGL's glFlush, which Raylib does not expose: it hands what was drawn so far to the driver at once. A
/// software rasteriser only starts on a frame's triangles when they are flushed (or at the buffer swap), so a
/// flush after the world lets it rasterise while the game updates. Where the GL library cannot be found this
/// does nothing: the swap flushes anyway.
/// </summary>
internal static unsafe class GlFlush
{
    private static readonly delegate* unmanaged<void> Flush = Find();

    public static bool Available => Flush != null;

    public static void Now()
    {
        if (Flush != null) Flush();
    }

    private static delegate* unmanaged<void> Find()
    {
        // glFlush is as old as OpenGL itself, so every platform's GL library exports it directly.
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (var name in names)
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glFlush", out var address))
                return (delegate* unmanaged<void>)address;
        }
        return null;
    }
}

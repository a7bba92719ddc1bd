namespace Pairfall.Desktop;

/// <summary>What a player can try when the display offers no OpenGL 3.3, in the words of their own system.</summary>
public static class OpenGlAdvice
{
    public static string ForThisSystem() =>
        OperatingSystem.IsWindows()
            ? "Install the graphics card maker's driver (Windows' basic display driver has no OpenGL 3.3), run it on the "
                + "machine's own display rather than over Remote Desktop, or run with --headless (no window)."
        : OperatingSystem.IsMacOS()
            ? "Run it on the Mac's own display; a virtual machine or an old Mac may offer no OpenGL 3.3 core profile. "
                + "Or run with --headless (no window)."
        : "Update the graphics driver (Mesa 20 or later on Linux), run it on the machine's own display rather than a remote "
            + "session, unset MESA_GL_VERSION_OVERRIDE if it is set, or run with --headless (no window).";
}

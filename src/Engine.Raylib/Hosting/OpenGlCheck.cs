namespace Pairfall.Engine.Raylib.Hosting;

/// <summary>
/// Asks the system for an OpenGL 3.3 core context before the window library does: without one the window
/// library crashes the process instead of failing, so the game could not say what is wrong.
/// </summary>
public static class OpenGlCheck
{
    /// <summary>Null when an OpenGL 3.3 core context can be made (or this system cannot be asked); else what is offered.</summary>
    public static string? WhatIsMissing()
    {
        if (OperatingSystem.IsWindows()) return WglCheck.WhatIsMissing();
        if (OperatingSystem.IsMacOS()) return CglCheck.WhatIsMissing();
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()) return GlxCheck.WhatIsMissing();
        return null;
    }
}

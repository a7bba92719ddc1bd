namespace Pairfall.Engine.Raylib.Hosting;

/// <summary>How finished frames reach the window.</summary>
public enum PresentMode
{
    /// <summary>By a thread of their own on a software rasteriser without multisampling; swapped on the game's thread elsewhere.</summary>
    Auto,

    /// <summary>By a thread of their own wherever the window has no multisampling and the driver can share a context.</summary>
    Thread,

    /// <summary>Swapped on the game's thread (for drivers that mishandle a second, sharing context).</summary>
    Swap,
}

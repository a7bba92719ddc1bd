namespace Pairfall.Engine.Raylib.Hosting;

/// <summary>Whether the window is multisampled (4x): decided by the OpenGL renderer, or forced on or off.</summary>
public enum MsaaMode
{
    /// <summary>Off when OpenGL is a software rasteriser (where resolving the samples costs half a frame), on otherwise.</summary>
    Auto,
    On,
    Off,
}

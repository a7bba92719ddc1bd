using System.Runtime.InteropServices;

namespace Pairfall.Engine.Raylib.Hosting;

/// <summary>Windows' PIXELFORMATDESCRIPTOR (40 bytes), as the OpenGL check asks for one.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct WglPixelFormat
{
    private const uint DoubleBuffer = 0x1, DrawToWindow = 0x4, SupportOpenGl = 0x20;

    public ushort Size, Version;
    public uint Flags;
    public byte PixelType, ColorBits, RedBits, RedShift, GreenBits, GreenShift, BlueBits, BlueShift, AlphaBits, AlphaShift;
    public byte AccumBits, AccumRedBits, AccumGreenBits, AccumBlueBits, AccumAlphaBits, DepthBits, StencilBits, AuxBuffers, LayerType, Reserved;
    public uint LayerMask, VisibleMask, DamageMask;

    /// <summary>A double-buffered 32-bit RGBA window format with depth and stencil, as the game's window has.</summary>
    public static unsafe WglPixelFormat Wanted => new()
    {
        Size = (ushort)sizeof(WglPixelFormat),
        Version = 1,
        Flags = DrawToWindow | SupportOpenGl | DoubleBuffer,
        ColorBits = 32,
        AlphaBits = 8,
        DepthBits = 24,
        StencilBits = 8,
    };
}

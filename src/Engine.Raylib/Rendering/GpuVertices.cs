using System.Numerics;
using System.Runtime.InteropServices;

namespace Pairfall.Engine.Raylib.Rendering;

/// <summary>A lit vertex already in Raylib's space: position, normal, colour, and 1 when a triangle ending
/// on it is shaded flat with its normal (32 bytes).</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
internal struct LitVertex
{
    public Vector3 Position;
    public Vector3 Normal;
    public uint Color;
    public float Flat;
}

/// <summary>An outline hull vertex: position, smoothed normal, colour and width in pixels (32 bytes).</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
internal struct OutlineVertex
{
    public Vector3 Position;
    public Vector3 Normal;
    public uint Color;
    public float Width;
}

/// <summary>A blob-shadow corner: position on the floor, place within the blob (-1 to 1), strength (24 bytes).</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
internal struct ShadowVertex
{
    public Vector3 Position;
    public Vector2 Blob;
    public float Strength;
}

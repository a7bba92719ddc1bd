using System.Numerics;

namespace Pairfall.Engine.Raylib.Rendering;

/// <summary>One draw call of a captured frame: vertex positions in OpenGL's space and 16-bit triangle indices.</summary>
public sealed record CapturedDraw(Vector3[] Positions, ushort[] Indices);

using System.Numerics;

namespace Pairfall.Engine.Raylib.Rendering;

/// <summary>The world geometry of one frame as it was drawn, and the view-projection it was drawn with.</summary>
public sealed record CapturedFrame(Matrix4x4 ViewProjection, IReadOnlyList<CapturedDraw> Draws)
{
    public int VertexCount => Draws.Sum(d => d.Positions.Length);

    public int DrawCount => Draws.Count;
}

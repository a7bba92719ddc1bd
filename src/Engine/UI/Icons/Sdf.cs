using System.Numerics;

namespace Pairfall.Engine.UI.Icons;

/// <summary>A shape as a signed distance: negative inside, positive outside, in icon units (0..1, y down).</summary>
public delegate float Sdf(Vector2 p);

namespace Pairfall.Engine.Physics;

/// <summary>
/// A component that knows the convex hull of its object's model (a model renderer, say). A convex collider
/// added without a hull takes it from here.
/// </summary>
public interface IConvexHullSource
{
    ConvexHull? Hull { get; }
}

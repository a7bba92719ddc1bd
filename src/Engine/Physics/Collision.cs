using Pairfall.Engine.Scenes;

namespace Pairfall.Engine.Physics;

/// <summary>What a behaviour learns when its collider starts touching another one.</summary>
public readonly record struct Collision(Collider Collider)
{
    /// <summary>The other collider's object.</summary>
    public SceneObject GameObject => Collider.GameObject;

    /// <summary>The other object's tag.</summary>
    public string Tag => Collider.GameObject.Tag;

    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}

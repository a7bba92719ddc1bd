namespace Pairfall.Engine.Physics;

/// <summary>
/// Implemented by behaviours that want to hear when their object's collider starts touching another collider.
/// Called on the game's thread after the physics step, once per new touch; a trigger never starts a touch.
/// </summary>
public interface ICollisionStartHandler
{
    void OnCollisionStart(Collision collision);
}

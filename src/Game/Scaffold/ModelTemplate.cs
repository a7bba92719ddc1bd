/*
 * Holds a model's name, mesh and collider points, and builds scene objects from them, each linked
 * back to its template through ModelInstance.
 */
using System.Numerics;
using Pairfall.Engine.Rendering;
using Pairfall.Engine.Scenes;
namespace Pairfall.Game.Level.Catalogue;
public sealed class ModelTemplate
{
    public ModelTemplate(string name, Mesh mesh, Vector3[] points) { Name = name; Mesh = mesh; ColliderPoints = points; }
    public string Name { get; }
    public Mesh Mesh { get; }
    /// <summary>
    /// Kept as the caller's own array, not a copy; Instantiate does not read it, so colliders have
    /// to be built elsewhere.
    /// </summary>
    public Vector3[] ColliderPoints { get; }
    public Vector3 Scale => Vector3.One;
    public SceneObject Instantiate(Scene? scene = null)
    {
        // Without a scene given, the object goes into Scene.Current.
        var obj = new SceneObject(Name, scene ?? Scene.Current);
        obj.AddComponent(new MeshRenderer { Mesh = Mesh });
        obj.AddComponent(new ModelInstance { Template = this });
        return obj;
    }
}
public sealed class ModelInstance : Component { public ModelTemplate? Template { get; set; } }

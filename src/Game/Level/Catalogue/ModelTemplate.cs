using System.Numerics;
using Pairfall.Engine.Physics;
using Pairfall.Engine.Rendering;
using Pairfall.Engine.Rendering.Modeling;
using Pairfall.Engine.Scenes;

namespace Pairfall.Game.Level.Catalogue;

/// <summary>
/// One model of the catalogue: its name (objects of one model are told apart by it at the match), the lean mesh
/// drawn in the heap, the points of its convex collider, and the pack folder it came from. Loaded once per
/// folder and shared, so a pool can find its instances by template identity.
/// </summary>
public sealed class ModelTemplate
{
    private Mesh? _detailMesh;
    private ConvexHull? _hull;

    internal ModelTemplate(ModelDescription description, BuiltModel built, string folder, string theme = "")
    {
        Theme = theme;
        Description = description;
        Name = description.Name;
        Mesh = built.Mesh;
        ColliderPoints = built.ColliderPoints;
        Anchors = built.Anchors;
        Folder = folder;
    }

    public string Name { get; }

    /// <summary>
    /// Which model this is at heart ("Packs/Pack23#0"): a model and the variant a later pack makes of it share
    /// it, and a level never holds two models of one kin, which a player would take for one.
    /// </summary>
    public string Kin { get; internal set; } = "";

    /// <summary>The resource folder it was loaded from ("Packs/Default").</summary>
    public string Folder { get; }

    public ModelDescription Description { get; }

    /// <summary>The theme of the file it came from ("Ruby gems"), for people looking at the catalogue.</summary>
    public string Theme { get; }

    /// <summary>The heap's mesh: a few hundred vertices at most.</summary>
    public Mesh Mesh { get; }

    /// <summary>A finer mesh of the same model for close-ups (previews, the catalogue viewer); built on first use.</summary>
    public Mesh DetailMesh => _detailMesh ??= ModelMeshBuilder.Build(Description, detail: 2).Mesh;

    /// <summary>At most 64 points in the mesh's frame whose convex hull holds the whole mesh.</summary>
    public Vector3[] ColliderPoints { get; }

    /// <summary>The physics hull of <see cref="ColliderPoints"/>, built on first use and shared by every instance.</summary>
    public ConvexHull Hull => _hull ??= ConvexHull.FromPoints(ColliderPoints, Name);

    /// <summary>Named points in the mesh's frame (the magnet's attachment points).</summary>
    public IReadOnlyDictionary<string, Vector3> Anchors { get; }

    /// <summary>The local scale an instance starts with; sizes are built into the mesh, so it is one.</summary>
    public Vector3 Scale => Vector3.One;

    /// <summary>A new scene object showing this model, named after it and marked with its template (which also
    /// gives a convex collider added to it its hull).</summary>
    public SceneObject Instantiate(Scene? scene = null)
    {
        var obj = new SceneObject(Name, scene ?? Scene.Current);
        obj.Transform.LocalScale = Scale;
        obj.AddComponent(new MeshRenderer { Mesh = Mesh });
        obj.AddComponent(new ModelInstance { Template = this });
        return obj;
    }

    public override string ToString() => $"{Name} ({Folder})";
}

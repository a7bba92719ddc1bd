using System.Numerics;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Physics;
using Pairfall.Engine.Rendering;
using Pairfall.Engine.Rendering.Modeling;
using Pairfall.Engine.Scenes;

namespace Pairfall.Game.Level.Catalogue;

/// <summary>
/// Builds the play area's scene pieces from the "Models/Scene" folder: the floor, the four walls (tagged "Wall"),
/// the drop chute, the magnet with its two attachment points, and the eight stands of the new-pack preview. Each
/// piece carries its model so a collider can be made from the model's points.
/// </summary>
public static class PlayAreaPieces
{
    public const string WallTag = "Wall";
    public const int StandCount = 8;

    /// <summary>How far above a stand's top the centre of a model shown on it sits.</summary>
    public const float StandClearance = 0.5f;

    private static readonly Rgba32 WallColor = new(225, 213, 236);

    /// <summary>The floor's colour as the scene data paints it: a cool neutral no pack's main colour is near.</summary>
    public static Rgba32 FloorColor
    {
        get
        {
            var floor = ModelCatalogue.Load(PackCatalogue.SceneFolder).FirstOrDefault(m => m.Name == "Floor");
            return floor is { Mesh.Colors.Length: > 0 } ? floor.Mesh.Colors[0] : Rgba32.White;
        }
    }

    /// <summary>The floor, its top face at height 0, with a box collider.</summary>
    public static SceneObject CreateFloor(Scene? scene = null)
    {
        var floor = Piece("Floor", scene);
        if (floor.GetComponent<MeshRenderer>()?.Mesh is Mesh mesh)
        {
            floor.Transform.LocalPosition = new Vector3(0f, -mesh.BoundsMax.Y, 0f);
            floor.AddComponent(new CuboidCollider { Size = mesh.BoundsMax - mesh.BoundsMin });
        }
        return floor;
    }

    /// <summary>A wall of a given size (x, y, z), centred on its object, with a box collider of that size.</summary>
    public static SceneObject CreateWall(string name, Vector3 size, Scene? scene = null)
    {
        var description = new ModelDescription
        {
            Name = name,
            Parts = [new ModelPart { Shape = PartShape.Box, Size = size, Color = WallColor }],
        };
        var template = new ModelTemplate(description, ModelMeshBuilder.Build(description), PackCatalogue.SceneFolder);
        var wall = template.Instantiate(scene);
        wall.Tag = WallTag;
        wall.AddComponent(new CuboidCollider { Size = size });
        return wall;
    }

    /// <summary>The four walls, named as the wall manager knows them, upright at the origin until it places them.</summary>
    public static (SceneObject Top, SceneObject Bottom, SceneObject Left, SceneObject Right) CreateWalls(float height = 6f, float length = 60f, Scene? scene = null)
    {
        var across = new Vector3(length, height, 1f);
        var along = new Vector3(1f, height, length);
        return (CreateWall("TopBoundary", across, scene), CreateWall("BotBoundary", across, scene),
            CreateWall("LeftBoundary", along, scene), CreateWall("RightBoundary", along, scene));
    }

    /// <summary>The magnet, hidden, with the children "LeftMagnet" and "RightMagnet" at its two attachment points.</summary>
    public static SceneObject CreateMagnet(Scene? scene = null)
    {
        var magnet = Piece("Magnet", scene);
        var template = magnet.GetComponent<ModelInstance>()?.Template;
        foreach (var side in new[] { "LeftMagnet", "RightMagnet" })
        {
            var point = new SceneObject(side, magnet.Scene);
            point.Transform.SetParent(magnet.Transform, false);
            point.Transform.LocalPosition = template is not null && template.Anchors.TryGetValue(side, out var at) ? at : Vector3.Zero;
        }
        magnet.SetActive(false);
        return magnet;
    }

    /// <summary>"PileParent" holding the chute's head ("PileHead") and its body ("Piles").</summary>
    public static SceneObject CreateChute(Scene? scene = null)
    {
        var parent = new SceneObject("PileParent", scene ?? Scene.Current);
        var head = Piece("ChuteHead", scene);
        head.Name = "PileHead";
        head.Transform.SetParent(parent.Transform, false);
        var body = Piece("ChuteBody", scene);
        body.Name = "Piles";
        body.Transform.SetParent(parent.Transform, false);
        body.Transform.LocalPosition = new Vector3(0f, 0f, -2.2f);
        return parent;
    }

    /// <summary>Eight stand holders in two rows of four under one parent; a model placed at a holder's origin stands on it.</summary>
    public static SceneObject CreateStands(float spacing = 1.6f, Scene? scene = null)
    {
        var parent = new SceneObject("NewObjectsParent", scene ?? Scene.Current);
        for (int i = 0; i < StandCount; i++)
        {
            var holder = new SceneObject("Stand" + i, parent.Scene);
            holder.Transform.SetParent(parent.Transform, false);
            holder.Transform.LocalPosition = new Vector3((i % 4 - 1.5f) * spacing, 0f, (i < 4 ? 0.5f : -0.5f) * spacing * 1.2f);
            var pedestal = Piece("Stand", scene);
            pedestal.Transform.SetParent(holder.Transform, false);
            float top = pedestal.GetComponent<MeshRenderer>()?.Mesh?.BoundsMax.Y ?? 0f;
            pedestal.Transform.LocalPosition = new Vector3(0f, -StandClearance - top, 0f);
        }
        return parent;
    }

    private static SceneObject Piece(string name, Scene? scene)
    {
        foreach (var template in ModelCatalogue.Load(PackCatalogue.SceneFolder))
            if (template.Name == name) return template.Instantiate(scene);
        Log.Error($"The play-area piece {name} is missing from {PackCatalogue.SceneFolder}");
        var empty = new SceneObject(name, scene ?? Scene.Current);
        empty.AddComponent(new MeshRenderer());
        return empty;
    }
}

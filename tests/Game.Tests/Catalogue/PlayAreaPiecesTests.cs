/*
 * Checks the pieces of the play area that are built in code: walls, magnet, stands, chute and
 * floor, and that a model's collider shares its hull. Each test opens a HeadlessHost before it
 * creates objects and keeps it until the end.
 */
using System.Numerics;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Physics;
using Pairfall.Engine.Rendering;
using Pairfall.Game.Level.Catalogue;

namespace Pairfall.Game.Tests.Catalogue;

public class PlayAreaPiecesTests
{
    [Fact]
    public void The_four_walls_are_tagged_and_sized_and_carry_a_box_collider()
    {
        using var host = new HeadlessHost();

        var (top, bottom, left, right) = PlayAreaPieces.CreateWalls(height: 6f, length: 40f);

        Assert.All(new[] { top, bottom, left, right }, w => Assert.Equal("Wall", w.Tag));
        // Order matters here: the names must follow the order of the returned tuple.
        Assert.Equal(["TopBoundary", "BotBoundary", "LeftBoundary", "RightBoundary"], new[] { top, bottom, left, right }.Select(w => w.Name));
        var mesh = left.GetComponent<MeshRenderer>()!.Mesh!;
        // The box is 1 thick, with the given height on Y and length on Z. Mesh and collider must
        // agree, or objects would meet a wall elsewhere than where it is drawn.
        Assert.Equal(new Vector3(1f, 6f, 40f), mesh.BoundsMax - mesh.BoundsMin);
        Assert.Equal(new Vector3(1f, 6f, 40f), left.GetComponent<CuboidCollider>()!.Size);
    }

    [Fact]
    public void The_magnet_is_hidden_and_has_its_two_attachment_points_apart()
    {
        using var host = new HeadlessHost();

        var magnet = PlayAreaPieces.CreateMagnet();

        Assert.False(magnet.ActiveSelf);
        // Single also fails if the name is missing or used twice.
        var leftPoint = magnet.Transform.Children.Single(c => c.GameObject.Name == "LeftMagnet");
        var rightPoint = magnet.Transform.Children.Single(c => c.GameObject.Name == "RightMagnet");
        Assert.True(leftPoint.LocalPosition.X < -0.5f && rightPoint.LocalPosition.X > 0.5f);
    }

    [Fact]
    public void A_convex_collider_on_a_model_instance_takes_the_model_hull()
    {
        using var host = new HeadlessHost();
        var model = ModelCatalogue.LoadPack("Default")[0];

        var obj = model.Instantiate();
        var collider = obj.AddComponent<ConvexCollider>();

        // The collider may hold no hull of its own, in which case the one on the ModelInstance
        // counts. Same demands the shared instance, not an equal copy.
        Assert.Same(model.Hull, collider.Hull ?? obj.GetComponent<ModelInstance>()!.Hull);
        // Equal counts mean that building the hull drops none of the collider points.
        Assert.Equal(model.ColliderPoints.Length, model.Hull.PointCount);
    }

    [Fact]
    public void Eight_stands_and_the_chute_and_floor_are_built()
    {
        using var host = new HeadlessHost();

        var stands = PlayAreaPieces.CreateStands();
        var chute = PlayAreaPieces.CreateChute();
        var floor = PlayAreaPieces.CreateFloor();

        Assert.Equal(8, stands.Transform.ChildCount);
        Assert.Equal(["PileHead", "Piles"], chute.Transform.Children.Select(c => c.GameObject.Name));
        Assert.NotNull(floor.GetComponent<MeshRenderer>()!.Mesh);
    }
}

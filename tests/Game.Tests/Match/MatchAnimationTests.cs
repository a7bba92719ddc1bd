using System.Numerics;
using Pairfall.Game.Match;

namespace Pairfall.Game.Tests.Match;

public class MatchAnimationTests
{
    [Theory]
    [InlineData(3f, 1f, 1f)]
    [InlineData(-1f, 1f, -1f)]
    [InlineData(1f, 1f, -1f)]
    public void A_matched_object_flies_away_from_the_midpoint_and_equal_x_goes_left(float x, float midX, float side) =>
        Assert.Equal(side, GameLogicController.Side(x, midX));

    [Fact]
    public void Two_objects_on_one_x_both_rise_to_the_left_and_meet_above_the_heap()
    {
        using var level = new LevelFixture();
        var laid = level.Lay(3, (2, new Vector3(1f, 0.5f, -3f)), (2, new Vector3(1f, 0.5f, 3f)), (4, new Vector3(-3f, 0.5f, 0f)), (4, new Vector3(4f, 0.5f, 0f)));
        var (a, b) = (laid[0], laid[1]);
        level.Tap(a);
        level.Host.RunFor(0.2);
        // Exactly one x for both, held still so the physics step cannot part them.
        foreach (var obj in new[] { a, b })
        {
            obj.Rig.Constraints = Engine.Physics.RigidbodyConstraints.FreezeAll;
            obj.Transform.Position = obj.Transform.Position with { X = 1f };
        }
        float midZ = (a.Transform.Position.Z + b.Transform.Position.Z) / 2f;
        float midX = (a.Transform.Position.X + b.Transform.Position.X) / 2f;

        level.Host.PointerMove(level.ScreenOf(b));
        level.Host.PointerDown(level.ScreenOf(b));
        level.Host.RunFrames(1);
        Assert.DoesNotContain(a, level.Logic.DragableObjects);
        Assert.DoesNotContain(b, level.Logic.DragableObjects);
        level.Host.PointerUp(level.ScreenOf(b));
        level.Host.RunFor(0.2 - 1 / 60.0);

        // About 0.2 s after the tap: both up at the meeting height, one unit left of the midpoint.
        foreach (var obj in new[] { a, b })
        {
            Assert.InRange(obj.Transform.Position.X, midX - 1.1f, midX - 0.9f);
            Assert.InRange(obj.Transform.Position.Y, 2.4f, 2.6f);
            Assert.Equal(Engine.Scenes.Layers.Matching, obj.GameObject.Layer);
            Assert.InRange(obj.Transform.LocalScale.X, a.OriginScale.X * 0.88f, a.OriginScale.X * 0.95f);
        }
        // Just before 0.4 s: side by side over the midpoint, the held one 0.1 higher.
        level.Host.RunFor(0.18);
        Assert.InRange(b.Transform.Position.X, midX - 0.05f, midX + 0.05f);
        Assert.InRange(b.Transform.Position.Y, 2.58f, 2.61f);
        Assert.InRange(a.Transform.Position.Y, 2.49f, 2.51f);
        Assert.InRange(a.Transform.Position.Z, midZ - 0.05f, midZ + 0.05f);

        level.Host.RunFor(0.1);
        // One goes back to the pool; the other flies on into the collection tray.
        Assert.Single(new[] { a, b }, o => !o.GameObject.ActiveInHierarchy);
        Assert.Single(Pairfall.Game.Screens.CardListManager.Instance.DragableObjects);
        Assert.Equal(1, level.Logic.PairCount);
        Assert.Equal(1, level.Host.Audio.CountOf("Appear_01"));
        Assert.Contains(Engine.Haptics.HapticImpact.Medium, level.Host.Haptics.Impacts);
    }
}

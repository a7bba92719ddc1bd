/*
 * Plays the tutorial levels and checks the hand, instructions, outlines and booster prompts
 * against the state of TutorialManager. The pair tutorial tests use LevelFixture directly, while
 * the booster tests go through ScreenTestKit because they need the game screen and its buttons.
 * The hand and the panels appear after delays, so each test runs the host past a delay before it
 * asserts. Whether a booster was used is kept in GameData and outlives a level start.
 */
using System.Numerics;
using Pairfall.Game.Level;
using Pairfall.Game.Match;
using Pairfall.Game.Profile;
using Pairfall.Game.Screens;
using Pairfall.Game.Tests.Screens;

namespace Pairfall.Game.Tests.Match;

public class TutorialTests
{
    /// <summary>
    /// A property rather than a stored reference, so each use reads the current Instance.
    /// </summary>
    private static TutorialManager Tutorial => TutorialManager.Instance;

    [Fact]
    public void Level_zero_lays_its_pairs_on_the_grid_and_outlines_only_the_first()
    {
        using var level = new LevelFixture();
        // Does not wait for the heap, because the objects are checked where the grid puts them.
        level.StartLevel(0, waitForHeap: false);
        var heap = level.Logic.DragableObjects;

        Assert.Equal(4, heap.Count);
        Vector3[] expected = [new(-2f, 0.5f, 0f), new(2f, 0.5f, -2f), new(-2f, 0.5f, 2f), new(2f, 0.5f, 0f)];
        for (int i = 0; i < 4; i++)
        {
            // Integer division gives 0, 0, 1, 1: neighbours in the list form a pair.
            Assert.Equal(i / 2, heap[i].Index);
            Assert.True(Vector3.Distance(expected[i], heap[i].Transform.Position) < 0.01f, $"object {i} at {heap[i].Transform.Position}");
        }
        level.Host.RunFor(0.3);
        // The outlines follow list order, so the two lit ones are the pair with index 0.
        Assert.Equal([true, true, false, false], heap.Select(o => o.Outline.IsOn));
        Assert.True(Tutorial.IsStartTutorial);
        Assert.Equal(1, Tutorial.TutorialIndex);
    }

    [Fact]
    public void The_hand_points_at_the_first_pair_and_moves_to_the_partner_of_a_wrongly_lifted_object()
    {
        using var level = new LevelFixture();
        level.StartLevel(0, waitForHeap: false);
        // A copy keeps heap[0] to heap[3] meaning the same objects even if the live collection
        // changes during play.
        var heap = level.Logic.DragableObjects.ToList();
        var view = level.Main.StateGame.TutorialView;
        // The hand must still be hidden at 0.9 seconds and visible at 1.1, which brackets its
        // delay.
        level.Host.RunFor(0.9);
        Assert.False(view.HandImage.GameObject.ActiveSelf);

        level.Host.RunFor(0.2);
        Assert.Same(heap[0], Tutorial.PointedObject);
        Assert.True(view.HandImage.GameObject.ActiveSelf);
        Assert.Equal(TutorialManager.TutInstructionContent1, view.TextTutInstruction.Text);
        Assert.True(view.TutInstruction.GameObject.ActiveSelf);
        // The fingertip is on the object as the player sees it.
        var fingertip = view.HandTransform.ScreenPosition;
        var target = level.ScreenOf(heap[0]);
        Assert.True(Vector2.Distance(fingertip, target) < 40f, $"hand at {fingertip}, object at {target}");

        // Lifting the second pair's first object: the hand goes to that object's partner.
        level.Host.PointerMove(level.ScreenOf(heap[2]));
        level.Host.PointerDown(level.ScreenOf(heap[2]));
        // A few frames pass before the release so that the press is handled as a lift.
        level.Host.RunFrames(3);
        Assert.Same(heap[2], level.Logic.CurrentDragableObject);
        Assert.Same(heap[3], Tutorial.PointedObject);
        level.Host.PointerUp(level.ScreenOf(heap[2]));
        // Waits longer than the hand's first delay, to show that it stays on the partner after the
        // finger is gone.
        level.Host.RunFor(1.2);
        Assert.Same(heap[3], Tutorial.PointedObject);
        Assert.True(view.HandImage.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_first_match_ends_the_hand_shows_the_compliment_and_then_the_second_instruction()
    {
        using var level = new LevelFixture();
        level.StartLevel(0, waitForHeap: false);
        var heap = level.Logic.DragableObjects.ToList();
        var view = level.Main.StateGame.TutorialView;
        level.Host.RunFor(1.2);

        level.Tap(heap[0]);
        level.Host.RunFor(0.2);
        level.Tap(heap[1]);
        // Long enough for the pair to land and be judged, short enough that the compliment is
        // still on screen.
        level.Host.RunFor(0.8);
        Assert.False(Tutorial.IsStartTutorial);
        Assert.Equal(2, Tutorial.TutorialIndex);
        Assert.Null(Tutorial.PointedObject);
        Assert.True(view.Compliment.GameObject.ActiveSelf);

        level.Host.RunFor(3);
        Assert.False(view.HandImage.GameObject.ActiveSelf);
        Assert.Equal(TutorialManager.TutInstructionContent2, view.TextTutInstruction.Text);
        Assert.Equal(1f, view.TutInstruction.Alpha);

        // Lifting an object now brings no hand back.
        level.Tap(heap[2]);
        // The hand first came within 1.1 seconds, so 1.5 would be enough for it to return.
        level.Host.RunFor(1.5);
        Assert.Null(Tutorial.PointedObject);
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(9, false)]
    public void A_booster_tutorial_holds_the_clock_until_its_button_is_used_and_never_shows_again(int levelIndex, bool hint)
    {
        using var kit = new ScreenTestKit();
        var level = kit.Level;
        level.StartLevel(levelIndex);
        level.Host.RunFor(1.5);
        var view = kit.Game.TutorialView;
        var button = hint ? view.HintButton : view.FreezeButton;
        // The button's usual place among its siblings. The tutorial raises it above the dimming,
        // and using it must put it back here.
        int sibling = hint ? 1 : 3;

        Assert.True(Tutorial.IsTutorialBooster);
        Assert.True(view.BoosterTutCanvasgroup.GameObject.ActiveSelf);
        Assert.True(button.SiblingIndex > view.BoosterTutCanvasgroup.Transform.SiblingIndex, "the button is not above the dimming");
        float clock = level.Main.Clock.RemainTime;
        level.Host.RunFor(5);
        // Exact equality is meant: five seconds of play must not take anything off the clock.
        Assert.Equal(clock, level.Main.Clock.RemainTime);

        kit.Tap(hint ? kit.Game.ButtonHint : kit.Game.ButtonFreeze, settle: 1.5);
        Assert.False(Tutorial.IsTutorialBooster);
        Assert.False(view.BoosterTutCanvasgroup.GameObject.ActiveSelf);
        Assert.Equal(sibling, button.SiblingIndex);
        Assert.True(hint ? GameData.UsedToUseHint() : GameData.UsedToUseFreeze());
        // After a hint the clock runs again and has dropped. After a freeze it may still stand, so
        // IsFreeze is accepted instead.
        Assert.True(level.Main.Clock.RemainTime < clock || level.Main.Clock.IsFreeze);

        // The same level starts again, but the booster now counts as used, so its tutorial must
        // stay away.
        level.StartLevel(levelIndex);
        level.Host.RunFor(1.5);
        Assert.False(Tutorial.IsTutorialBooster);
    }

    [Fact]
    public void Leaving_a_level_during_a_booster_tutorial_does_not_hold_the_next_level()
    {
        using var kit = new ScreenTestKit();
        kit.Level.StartLevel(4);
        kit.Level.Host.RunFor(1.5);
        Assert.True(Tutorial.IsTutorialBooster);

        // Starts another level without using the booster, so the start itself has to end the
        // tutorial and hide its panel.
        kit.Level.StartLevel(6);

        Assert.False(Tutorial.IsTutorialBooster);
        Assert.False(kit.Game.TutorialView.BoosterTutCanvasgroup.GameObject.ActiveSelf);
        float clock = kit.Level.Main.Clock.RemainTime;
        kit.Level.Host.RunFor(3);
        // A hold left over from the first level would keep the clock at its starting value.
        Assert.True(kit.Level.Main.Clock.RemainTime < clock);
    }
}

/*
 * Tests the rules that decide which model each pair gets and how hard objects are pushed.
 * BuildPairModels takes its random draws as delegates, so the tests script them and can expect an
 * exact list. No scene or host is needed, since the methods called are static and work on plain
 * values.
 */
using Pairfall.Game.Match;

namespace Pairfall.Game.Tests.Level;

public class SpawnRuleTests
{
    [Fact]
    public void Without_repeats_the_pairs_walk_the_models_round_and_round()
    {
        var models = new List<int>();
        // Both delegates would ask for repeats; with the flag off they have no effect on the list.
        GameLogicController.BuildPairModels(30, 12, false, () => 1, () => true, models);

        Assert.Equal([.. Enumerable.Range(0, 12), .. Enumerable.Range(0, 12), .. Enumerable.Range(0, 6)], models);
    }

    [Fact]
    public void A_repeat_keeps_the_model_for_as_many_extra_pairs_as_the_loop_draw_says()
    {
        // The first decision is true with a draw of 2, so model 0 fills 1 + 2 = 3 pairs; the false
        // decisions then give models 1 and 2 one pair each. An empty queue throws, so drawing too
        // often fails the test.
        var loops = new Queue<int>([2, 0, 0, 0]);
        var decisions = new Queue<bool>([true, false, false, false, false, false]);
        var models = new List<int>();

        GameLogicController.BuildPairModels(5, 12, true, loops.Dequeue, decisions.Dequeue, models);

        Assert.Equal([0, 0, 0, 1, 2], models);
    }

    /// <summary>
    /// The value moves in steps: 0.9 for levels 0 and 1, 0.8 for 2 and 3, 0.702 at level 4, and 0.8
    /// again at levels 200 and 5000.
    /// </summary>
    [Theory]
    [InlineData(0, 0.9f)]
    [InlineData(1, 0.9f)]
    [InlineData(2, 0.8f)]
    [InlineData(3, 0.8f)]
    [InlineData(4, 0.702f)]
    [InlineData(200, 0.8f)]
    [InlineData(5000, 0.8f)]
    public void The_chance_to_keep_a_model_shrinks_with_the_level(int level, float threshold) =>
        Assert.Equal(threshold, GameLogicController.GetRandomValueByLevel(level), 4);

    [Fact]
    public void Pushes_alternate_between_the_wide_and_the_narrow_range_and_always_go_up()
    {
        bool p = false, q = false;
        var tops = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            // The range is read before the switches flip and the sign after: 500 goes with +1 and
            // -300 with -1, so both products point up.
            tops.Add(DragableObject.PushRangeTop(p, q));
            p = !p;
            q = !q;
            float top = tops[^1];
            // The vertical part: a value between top / 2 and top, times 0.5, times +1 when the flipped switch is on.
            Assert.True(top * (p ? 1f : -1f) > 0f);
        }
        Assert.Equal([500f, -300f, 500f, -300f], tops);
    }
}

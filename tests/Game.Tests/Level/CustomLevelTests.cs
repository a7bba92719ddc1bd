/*
 * Tests the custom level rules from JSON text to the pair counts and times the game uses. Install
 * puts the text into the static remote config and loads it; LevelHelper then answers from the rule
 * tree, or from the built-in formulas where the tree gives nothing usable. Other tests call
 * CustomLevel directly to check parsing and its text form. Mind the numbering: LevelHelper takes a
 * 0-based index, while the rules and CustomLevel itself count levels from 1.
 */
using System.Text;
using System.Text.Json.Nodes;
using Pairfall.Engine.Diagnostics;
using Pairfall.Game.Level;
using Pairfall.Game.RemoteConfig;
using Pairfall.Game.Tests.Support;

namespace Pairfall.Game.Tests.Level;

public class CustomLevelTests : FreshGameState
{
    // The designers' example: 30 pairs in 300 s; from level 20 on 50 and 60 pairs in turn; every tenth 110 in 600 s.
    private const string Example =
        """{"level":{"count":[30],"time":[300],"from20":{"count":[50,60],"time":[400,450],"%10":{"count":110,"time":600}}}}""";

    /// <summary>
    /// Level 23 is 3 past the start of from20, and 3 modulo 2 picks the second entries, 60 and 450.
    /// Level 30 also fits from20, but the %10 rule nested in it is deeper and answers 110 and 600.
    /// </summary>
    [Theory]
    [InlineData(1, 30, 300)]
    [InlineData(9, 30, 300)]
    [InlineData(19, 30, 300)]
    [InlineData(20, 110, 600)]
    [InlineData(21, 60, 450)]
    [InlineData(22, 50, 400)]
    [InlineData(23, 60, 450)]
    [InlineData(30, 110, 600)]
    [InlineData(31, 60, 450)]
    [InlineData(40, 110, 600)]
    public void The_deepest_applicable_rule_answers(int levelNumber, int pairs, int seconds)
    {
        Install(Example);
        Assert.Equal(pairs, LevelHelper.GetObjectCountByLevel(levelNumber - 1));
        Assert.Equal(seconds, LevelHelper.GetTimeByLevel(levelNumber - 1));
    }

    [Fact]
    public void A_root_alone_gives_every_level_its_values_the_hand_tuned_ones_included()
    {
        Install("""{"level":{"count":[40],"time":[300]}}""");
        // The index runs far past the one-entry lists, so it must wrap round to the entry for
        // every level.
        for (int level = 1; level < 200; level++)
        {
            Assert.Equal(40, LevelHelper.GetObjectCountByLevel(level));
            Assert.Equal(300f, LevelHelper.GetTimeByLevel(level));
        }
    }

    [Fact]
    public void A_numbered_rule_applies_to_that_level_only_and_uses_its_first_entry()
    {
        Install("""{"level":{"15":{"count":[70,80],"time":[100,200]}}}""");
        // Index 14 is level 15. Index 15 is level 16, which no rule covers, and as the root has no
        // lists the formula answers.
        Assert.Equal(70, LevelHelper.GetObjectCountByLevel(14));
        Assert.Equal(100f, LevelHelper.GetTimeByLevel(14));
        Assert.Equal(LevelHelper.GetDefaultObjectCountByLevel(15), LevelHelper.GetObjectCountByLevel(15));
    }

    [Fact]
    public void The_first_applicable_child_wins_at_each_depth()
    {
        // Level 5 fits both rules, and odd wins because it is listed first. Level 6 is even, so
        // the search moves on to from1.
        Install("""{"level":{"odd":{"count":11,"time":111},"from1":{"count":22,"time":222}}}""");
        Assert.Equal(11, LevelHelper.GetObjectCountByLevel(4));  // level 5
        Assert.Equal(22, LevelHelper.GetObjectCountByLevel(5));  // level 6
    }

    [Fact]
    public void Empty_or_non_positive_values_fall_back_to_the_formulas_per_level()
    {
        // Level 12 uses the first entries of from12 and level 13 the second. Count and time fall
        // back separately: level 13 gets the formula's count, because -5 is refused, but keeps its
        // time of 90.
        Install("""{"level":{"count":[],"time":[],"from12":{"count":[0,-5],"time":[0,90]}}}""");
        Assert.Equal(LevelHelper.GetDefaultObjectCountByLevel(3), LevelHelper.GetObjectCountByLevel(3));
        Assert.Equal(LevelHelper.GetDefaultObjectCountByLevel(11), LevelHelper.GetObjectCountByLevel(11)); // 0
        Assert.Equal(LevelHelper.GetDefaultObjectCountByLevel(12), LevelHelper.GetObjectCountByLevel(12)); // -5
        Assert.Equal(LevelHelper.GetDefaultTimeByLevel(11), LevelHelper.GetTimeByLevel(11));
        Assert.Equal(90f, LevelHelper.GetTimeByLevel(12));
    }

    [Fact]
    public void A_child_without_both_lists_is_dropped_and_the_root_is_kept_even_empty()
    {
        // from5 lacks a time and to3 lacks a count, so only odd survives. Level 4 is even and the
        // root has no lists, so the answer is -1, the sign that no rule speaks.
        var root = CustomLevel.CreateCustomLevelFromJson("level", Json("""{"from5":{"count":[50]},"to3":{"time":[9]},"odd":{"count":1,"time":2}}"""));
        Assert.NotNull(root);
        Assert.Single(root.subCustomLevels);
        Assert.IsType<CustomLevelCondition_OddNumber>(root.subCustomLevels[0].condition);
        Assert.Equal(-1, root.GetObjectCountByLevel(4));
        // Only the root may be kept without lists; any other rule in that state gives null.
        Assert.Null(CustomLevel.CreateCustomLevelFromJson("from5", Json("""{"count":[50]}""")));
    }

    /// <summary>
    /// Commas, semicolons and slashes all separate, empty pieces are dropped, and nested arrays are
    /// flattened. Fractions round to the nearest whole number with halves going to the even one:
    /// 30.5 becomes 30, 31.5 becomes 32 and -0.5 becomes 0.
    /// </summary>
    [Theory]
    [InlineData("[30, 40]", new[] { 30, 40 })]
    [InlineData("\"30,40\"", new[] { 30, 40 })]
    [InlineData("\"30; 40 /50\"", new[] { 30, 40, 50 })]
    [InlineData("\"30,,40,\"", new[] { 30, 40 })]
    [InlineData("30", new[] { 30 })]
    [InlineData("[[30],[40]]", new[] { 30, 40 })]
    [InlineData("[30.5, 31.5, 2.4999, -0.5]", new[] { 30, 32, 2, 0 })]
    [InlineData("\"1e2\"", new[] { 100 })]
    [InlineData("[]", new int[0])]
    [InlineData("\"\"", new int[0])]
    public void Lists_are_read_leniently(string json, int[] expected) =>
        Assert.Equal(expected, CustomLevel.ReadList(Json(json)));

    /// <summary>
    /// A piece holding only a space is an error, unlike an empty one. 3000000000 is a whole number
    /// but does not fit an int.
    /// </summary>
    [Theory]
    [InlineData("\"30,forty\"")]
    [InlineData("[30, true]")]
    [InlineData("null")]
    [InlineData("{\"a\":1}")]
    [InlineData("\"30, ,40\"")]
    [InlineData("[1e40]")]
    [InlineData("[3000000000]")]
    public void A_piece_that_is_not_a_whole_number_in_range_spoils_the_list(string json)
    {
        var error = Record.Exception(() => CustomLevel.ReadList(Json(json)));
        // Either exception type will do; a null error means the list was wrongly accepted.
        Assert.True(error is FormatException or OverflowException, $"unexpected {error?.GetType().Name ?? "success"}");
    }

    [Theory]
    [InlineData("""{"level":{"count":[30],"time":[300],"from5":{"count":"a,b","time":[1]}}}""")]
    [InlineData("""{"level":{"count":[1e40],"time":[5]}}""")]
    [InlineData("""{"level":{"count":[30],"time":"soon"}}""")]
    public void A_bad_list_anywhere_leaves_no_rules_and_one_error(string customLevel)
    {
        using var log = new LogRecorder();
        Install(customLevel);
        // One bad list discards the whole tree, even when the root's own lists are good, so level
        // index 25 gets the formula's count and not 30.
        Assert.Null(FirebaseRemoteConfigMgr.CustomLevelData);
        Assert.Single(log.Errors);
        Assert.Equal(LevelHelper.GetDefaultObjectCountByLevel(25), LevelHelper.GetObjectCountByLevel(25));
    }

    [Fact]
    public void Rules_nested_too_deep_are_dropped_with_one_warning()
    {
        // Each level down is "from1" again, so every depth applies and the deepest kept one answers.
        var text = new StringBuilder("""{"level":{"count":[1],"time":[1]""");
        const int depth = 30;
        // Each rule's count is its own depth, with the root as 1, so the count returned for the
        // first level tells how deep the kept rules go.
        for (int i = 1; i < depth; i++) text.Append($$""","from1":{"count":[{{i + 1}}],"time":[{{i + 1}}]""");
        // One brace closes each of the 30 rules and one more closes the outer object.
        text.Append('}', depth + 1);

        using var log = new LogRecorder();
        Install(text.ToString());
        Assert.Equal(CustomLevel.MaxDepth, LevelHelper.GetObjectCountByLevel(0));
        Assert.Single(log.Warnings);
        Assert.Contains("deeper", log.Warnings.Single());
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_rule_that_is_not_an_object_is_dropped_with_one_warning()
    {
        using var log = new LogRecorder();
        Install("""{"level":{"count":[30],"time":[300],"from5":7,"odd":"x"}}""");
        // Both bad rules are dropped under a single warning, and the root stays loaded.
        Assert.Empty(FirebaseRemoteConfigMgr.CustomLevelData!.subCustomLevels);
        Assert.Single(log.Warnings);
    }

    [Fact]
    public void A_rule_that_matches_no_condition_never_applies()
    {
        // The inner from1 would fit every level, but a rule's children are reached only if the
        // rule itself applies.
        Install("""{"level":{"sometimes":{"count":99,"time":99,"from1":{"count":98,"time":98}}}}""");
        Assert.Equal(LevelHelper.GetDefaultObjectCountByLevel(30), LevelHelper.GetObjectCountByLevel(30));
    }

    [Fact]
    public void The_text_form_shows_the_tree()
    {
        var root = CustomLevel.CreateCustomLevelFromJson("level", Json(Example)!["level"]);
        // The single numbers 110 and 600 print as lists of one entry, and the root's condition
        // prints as always.
        Assert.Equal("{always: count [30] time [300] {from 20: count [50, 60] time [400, 450] {every 10: count [110] time [600]}}}", root!.ToString());
    }

    /// <summary>
    /// The new text and the cleared loaded flag must both be in place before LoadLevelData runs.
    /// All three touch static state, so a later call replaces the rules of an earlier one.
    /// </summary>
    private static void Install(string customLevel)
    {
        FirebaseRemoteConfigMgr.customLevel = customLevel;
        FirebaseRemoteConfigMgr.CustomLevelDataLoaded = false;
        FirebaseRemoteConfigMgr.LoadLevelData();
    }

    /// <summary>
    /// The JSON text null parses to a C# null, which is how ReadList comes to be tested with no
    /// node at all.
    /// </summary>
    private static JsonNode? Json(string text) => JsonNode.Parse(text);
}

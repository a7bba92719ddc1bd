/*
 * Pins down the conditions that decide which levels a custom rule covers. The first test turns
 * rule names into conditions through CustomLevelCondition_Creator and checks both type and text
 * form. The second builds conditions directly and checks whether they apply to a 1-based level and
 * which list entry that level would use.
 */
using Pairfall.Game.Level;

namespace Pairfall.Game.Tests.Level;

public class CustomLevelConditionTests
{
    /// <summary>
    /// Spaces and a sign are accepted around a number, and from and to ignore case, but level does
    /// not. Names that fit no form, and numbers too large for an int, become the base condition,
    /// which never applies.
    /// </summary>
    [Theory]
    [InlineData("odd", typeof(CustomLevelCondition_OddNumber), "odd")]
    [InlineData("even", typeof(CustomLevelCondition_EvenNumber), "even")]
    [InlineData("hard", typeof(CustomLevelCondition_Divisible), "every 10")]
    [InlineData("15", typeof(CustomLevelCondition_Level), "level 15")]
    [InlineData(" +7 ", typeof(CustomLevelCondition_Level), "level 7")]
    [InlineData("-3", typeof(CustomLevelCondition_Level), "level -3")]
    [InlineData("%5", typeof(CustomLevelCondition_Divisible), "every 5")]
    [InlineData("%0", typeof(CustomLevelCondition_Divisible), "every 0")]
    [InlineData("from20", typeof(CustomLevelCondition_From), "from 20")]
    [InlineData("From 20", typeof(CustomLevelCondition_From), "from 20")]
    [InlineData("FROM20", typeof(CustomLevelCondition_From), "from 20")]
    [InlineData("to50", typeof(CustomLevelCondition_To), "to 50")]
    [InlineData("TO 50", typeof(CustomLevelCondition_To), "to 50")]
    [InlineData("level", typeof(CustomLevelCondition_True), "always")]
    [InlineData("Level", typeof(CustomLevelCondition), "never")]
    [InlineData("x%5", typeof(CustomLevelCondition), "never")]
    [InlineData("%", typeof(CustomLevelCondition), "never")]
    [InlineData("from", typeof(CustomLevelCondition), "never")]
    [InlineData("fromto5", typeof(CustomLevelCondition), "never")]
    [InlineData("tomorrow", typeof(CustomLevelCondition), "never")]
    [InlineData("", typeof(CustomLevelCondition), "never")]
    [InlineData("99999999999", typeof(CustomLevelCondition), "never")]
    public void A_rule_name_becomes_its_condition(string key, Type type, string text)
    {
        var condition = CustomLevelCondition_Creator.CreateFrom(key);
        // The exact type is compared because the other conditions derive from the base one, so an
        // assignability check would let any of them pass as "never".
        Assert.Equal(type, condition.GetType());
        Assert.Equal(text, condition.ToString());
    }

    /// <summary>
    /// Indexes never go below 0. From counts from its start, so level 23 under from 20 gives 3.
    /// Divisible gives level / divisor - 1, so 30 by 10 gives 2, while a divisor of -5 would give
    /// -3 and is raised to 0. A divisor of 0 never applies and does not throw, and the default
    /// divisor acts as 1. Odd level -3 does not apply, since its remainder in C# is -1.
    /// </summary>
    public static TheoryData<CustomLevelCondition, int, bool, int> Cases => new()
    {
        // condition, 1-based level, applies, list index
        { new CustomLevelCondition(), 0, false, 0 },
        { new CustomLevelCondition(), 7, false, 6 },
        { new CustomLevelCondition_True(), 7, true, 7 },
        { new CustomLevelCondition_Level(15), 15, true, 0 },
        { new CustomLevelCondition_Level(15), 16, false, 0 },
        { new CustomLevelCondition_From(20), 19, false, 0 },
        { new CustomLevelCondition_From(20), 20, true, 0 },
        { new CustomLevelCondition_From(20), 23, true, 3 },
        { new CustomLevelCondition_To(50), 50, true, 49 },
        { new CustomLevelCondition_To(50), 51, false, 50 },
        { new CustomLevelCondition_To(50), 0, true, 0 },
        { new CustomLevelCondition_Divisible(10), 30, true, 2 },
        { new CustomLevelCondition_Divisible(10), 35, false, 2 },
        { new CustomLevelCondition_Divisible(10), 5, false, 0 },
        { new CustomLevelCondition_Divisible(0), 10, false, 0 },
        { new CustomLevelCondition_Divisible(-5), 10, true, 0 },
        { new CustomLevelCondition_Divisible(), 4, true, 3 },
        { new CustomLevelCondition_Divisible(10), 0, true, 0 },
        { new CustomLevelCondition_OddNumber(), 1, true, 0 },
        { new CustomLevelCondition_OddNumber(), 7, true, 3 },
        { new CustomLevelCondition_OddNumber(), 8, false, 3 },
        { new CustomLevelCondition_OddNumber(), -3, false, 0 },
        { new CustomLevelCondition_EvenNumber(), 1, false, 0 },
        { new CustomLevelCondition_EvenNumber(), 2, true, 0 },
        { new CustomLevelCondition_EvenNumber(), 8, true, 3 },
        { new CustomLevelCondition_EvenNumber(), 0, true, 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_condition_selects_and_indexes_levels(CustomLevelCondition condition, int level, bool applies, int index)
    {
        // The index is defined for levels the condition rejects too: level 35 under every 10 still
        // gives 2.
        Assert.Equal(applies, condition.IsCorrectCondition(level));
        Assert.Equal(index, condition.GetIndexByLevel(level));
    }
}

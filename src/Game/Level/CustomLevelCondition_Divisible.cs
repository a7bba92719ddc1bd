/*
 * Covers the multiples of a number and counts them from zero, so list entries follow the matching
 * levels rather than all levels.
 */
namespace Pairfall.Game.Level;

public class CustomLevelCondition_Divisible(int divisibleValue = 1) : CustomLevelCondition
{
    public int divisibleValue = divisibleValue;

    public override int GetIndexByLevel(int level)
    {
        if (level <= 0) return 0;
        // With divisor 5, level 5 gives 0 and level 15 gives 2.
        if (divisibleValue > 0 && level >= divisibleValue) return level / divisibleValue - 1;
        return 0;
    }

    /// <summary>
    /// The zero test must come first, since a remainder by zero throws.
    /// </summary>
    public override bool IsCorrectCondition(int level) => divisibleValue != 0 && level % divisibleValue == 0;

    public override string ToString() => $"every {divisibleValue}";
}

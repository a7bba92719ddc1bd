/*
 * Covers the even levels, zero included, and counts them from zero.
 */
namespace Pairfall.Game.Level;

public class CustomLevelCondition_EvenNumber : CustomLevelCondition
{
    /// <summary>
    /// Level 2 gives 0, level 4 gives 1.
    /// </summary>
    public override int GetIndexByLevel(int level) => level < 2 ? 0 : level / 2 - 1;

    public override bool IsCorrectCondition(int level) => level % 2 == 0;

    public override string ToString() => "even";
}

/*
 * Covers a starting level and everything after it, with list entries counted from that start.
 */
namespace Pairfall.Game.Level;

public class CustomLevelCondition_From(int fromLevel) : CustomLevelCondition
{
    public int fromLevel = fromLevel;

    /// <summary>
    /// From 5, level 5 gives 0 and level 8 gives 3.
    /// </summary>
    public override int GetIndexByLevel(int level) => level < fromLevel ? 0 : level - fromLevel;

    public override bool IsCorrectCondition(int level) => level >= fromLevel;

    public override string ToString() => $"from {fromLevel}";
}

/*
 * Covers levels up to and including a last one, indexed from level 1.
 */
namespace Pairfall.Game.Level;

public class CustomLevelCondition_To(int toLevel) : CustomLevelCondition
{
    public int toLevel = toLevel;

    /// <summary>
    /// Up to 5, level 5 gives 4.
    /// </summary>
    public override int GetIndexByLevel(int level) => level <= 0 ? 0 : level - 1;

    public override bool IsCorrectCondition(int level) => level <= toLevel;

    public override string ToString() => $"to {toLevel}";
}

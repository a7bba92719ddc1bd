/*
 * Covers one single level, so its lists need only a first entry and the index is always 0.
 */
namespace Pairfall.Game.Level;

public class CustomLevelCondition_Level(int exactlyLevel) : CustomLevelCondition
{
    public int exactlyLevel = exactlyLevel;

    public override int GetIndexByLevel(int level) => 0;

    public override bool IsCorrectCondition(int level) => level == exactlyLevel;

    public override string ToString() => $"level {exactlyLevel}";
}

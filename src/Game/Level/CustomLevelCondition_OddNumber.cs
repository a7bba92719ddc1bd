namespace Pairfall.Game.Level;

public class CustomLevelCondition_OddNumber : CustomLevelCondition
{
    public override int GetIndexByLevel(int level) => level <= 0 ? 0 : (level - 1) / 2;

    // A negative odd number leaves -1, which is not odd here, as the rule is written.
    public override bool IsCorrectCondition(int level) => level % 2 == 1;

    public override string ToString() => "odd";
}

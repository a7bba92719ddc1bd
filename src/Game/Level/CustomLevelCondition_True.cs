namespace Pairfall.Game.Level;

/// <summary>The root rule: always applies and indexes by the level number itself.</summary>
public class CustomLevelCondition_True : CustomLevelCondition
{
    public override int GetIndexByLevel(int level) => level;

    public override bool IsCorrectCondition(int level) => true;

    public override string ToString() => "always";
}

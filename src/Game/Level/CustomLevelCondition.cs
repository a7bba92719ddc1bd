namespace Pairfall.Game.Level;

/// <summary>
/// When a remote level rule applies and how it indexes its lists, by 1-based level number. The base class is
/// what a member name that matches no rule becomes: it never applies.
/// </summary>
public class CustomLevelCondition
{
    public virtual int GetIndexByLevel(int level) => level <= 0 ? 0 : level - 1;

    public virtual bool IsCorrectCondition(int level) => false;

    public override string ToString() => "never";
}

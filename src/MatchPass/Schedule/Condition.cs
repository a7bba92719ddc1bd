/*
 * Holds a condition's kind and its raw text, which subclasses parse for their own IsCorrect.
 */
using System.Globalization;

namespace Pairfall.MatchPass.Schedule;

/// <summary>One condition the pass must meet to run.</summary>
public class Condition(ConditionType conditionType, string conditionData)
{
    protected readonly ConditionType _conditionType = conditionType;
    protected readonly string _conditionData = conditionData ?? "";

    /// <summary>
    /// False unless overridden, so a plain Condition in the checker's list keeps the pass closed.
    /// </summary>
    public virtual bool IsCorrect() => false;

    public ConditionType GetConditionType() => _conditionType;

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "Condition: {0}, data: {1}", _conditionType, _conditionData);
}

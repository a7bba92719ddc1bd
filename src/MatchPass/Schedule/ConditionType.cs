/*
 * Tells the season window and level gate apart in conditions.
 */
namespace Pairfall.MatchPass.Schedule;

public enum ConditionType
{
    None = 0,
    DateRangeCondition = 1,
    LevelToUnlock = 2,
}

using System.Globalization;
using Pairfall.MatchPass.Hooks;

namespace Pairfall.MatchPass.Schedule;

/// <summary>The level gate: the player's 1-based level must reach the required level.</summary>
public sealed class LevelToUnlockCondition(string requiredLevel) : Condition(ConditionType.LevelToUnlock, requiredLevel)
{
    /// <summary>Shown as the required level when the definition's level does not read.</summary>
    public const int UnreadableLevel = 100000;

    public override bool IsCorrect()
    {
        if (!TryGetLevel(out int required)) return false;
        return MatchPassActionsRequired.CurrentLevel() + 1L >= required;
    }

    public int GetLevelToUnlock() => TryGetLevel(out int required) ? required : UnreadableLevel;

    private bool TryGetLevel(out int level) =>
        int.TryParse(_conditionData, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out level);
}

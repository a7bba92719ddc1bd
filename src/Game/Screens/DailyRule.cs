using Pairfall.Game.Profile;

namespace Pairfall.Game.Screens;

/// <summary>The once-a-day rule of the offers: true without a stamp, or on a later UTC calendar day.</summary>
public static class DailyRule
{
    public static bool Holds(string key) => TimeFromEventHelper.MeetConditionToExecuteNextEvent(key, (Action?)null);
}

namespace Pairfall.Game.Analytics;

// Placeholder: the event catalogue replaces this file. It holds only the reporting functions the game
// calls today, so those calls are already in place and record nothing until the catalogue lands.
public static class GameEventLog
{
    public static void TrackSpendVirtualCurrency(string currencyName, int value, string itemName) { }

    public static void TrackEarnVirtualCurrency(string currencyName, int value) { }

    public static void LogSpendCreditsEvent(string reason, int totalValue) { }

    public static void LogSession(int value) { }

    /// <summary>An event by name for the tracking hub (the chest milestones).</summary>
    public static void TrackHubEvent(string eventName) { }

    public static void CheckInternetAndTrack() { }

    public static void TrackStartLevel(int level) { }

    public static void TrackCompleteLevel(int currentLevel) { }

    public static void TrackLevelEnd(int level, bool success, string placement) { }

    public static void TrackClearLevel(int level) { }

    public static void TrackObjectMatchingPer2m(int level, int totalObject, int sessionTime, int objectMatched) { }

    public static void ImpressionSuccessEvent(string? impressionData) { }
}

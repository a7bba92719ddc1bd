namespace Pairfall.Game.Analytics;

// Placeholder: the event catalogue replaces this file. It holds only the reporting functions the profile
// calls today, so those calls are already in place and record nothing until the catalogue lands.
public static class GameEventLog
{
    public static void TrackSpendVirtualCurrency(string currencyName, int value, string itemName) { }

    public static void TrackEarnVirtualCurrency(string currencyName, int value) { }

    public static void LogSpendCreditsEvent(string reason, int totalValue) { }

    public static void LogSession(int value) { }

    /// <summary>An event by name for the tracking hub (the chest milestones).</summary>
    public static void TrackHubEvent(string eventName) { }
}

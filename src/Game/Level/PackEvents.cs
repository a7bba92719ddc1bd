using Pairfall.Game.Analytics;

namespace Pairfall.Game.Level;

/// <summary>The catalogue's analytics events, for the tracking hub.</summary>
internal static class PackEvents
{
    public const string OutOfPack = "OutOfPack";

    /// <summary>Tests listen here; otherwise the event goes to the hub.</summary>
    public static Action<string>? Sender { get; internal set; }

    public static void Send(string eventName)
    {
        if (Sender is not null) Sender(eventName);
        else TrackingManager.InstanceOrNull?.TrackEvent(eventName);
    }
}

using Pairfall.Engine.Diagnostics;

namespace Pairfall.Game.Level;

/// <summary>The catalogue's analytics events, sent through the tracking hub once it exists.</summary>
internal static class PackEvents
{
    public const string OutOfPack = "OutOfPack";

    /// <summary>Replaced by a call to the tracking hub; tests hear what would have been sent.</summary>
    public static Action<string>? Sender { get; set; }

    public static void Send(string eventName)
    {
        if (Sender is null) Log.Info($"Event {eventName} (no tracking hub yet)");
        else Sender(eventName);
    }
}

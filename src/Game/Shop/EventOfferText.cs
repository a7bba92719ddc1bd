using System.Globalization;
using Pairfall.Engine.Diagnostics;
using Pairfall.Game.RemoteConfig;

namespace Pairfall.Game.Shop;

/// <summary>
/// Reads the remote "EventOffer" text: its end (a date and time in the en-US form, local time) and, after a
/// comma, the name of the event. The whole text also names the event's progress in the profile, so it is used
/// only in a form the game knows: a date, then at most a known event name. Anything else is ignored, with one
/// warning per text.
/// </summary>
public static class EventOfferText
{
    public const int MaxLength = 64;

    /// <summary>The events the game has a look for, with the sale label each shows.</summary>
    public static readonly IReadOnlyDictionary<string, string> KnownEvents = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["BlackFriday"] = "BLACK FRIDAY",
        ["BlackFriday2022"] = "BLACK FRIDAY",
        ["CyberMonday"] = "CYBER MONDAY",
        ["Christmas"] = "CHRISTMAS SALE",
        ["NewYear"] = "NEW YEAR SALE",
        ["Valentine"] = "SWEET DEAL",
        ["Easter"] = "EASTER SALE",
        ["Summer"] = "SUMMER SALE",
        ["Halloween"] = "SPOOKY SALE",
    };

    public const string DefaultLabel = "BIG SALE";

    private static readonly HashSet<string> Warned = [];

    /// <summary>The remote text when it is a usable event, else empty (no event).</summary>
    public static string Current => Read(FirebaseRemoteConfigMgr.eventOffer ?? "", out _, out _) ? FirebaseRemoteConfigMgr.eventOffer! : "";

    /// <summary>Reads an event text; false (with one warning) when it is not in the known form.</summary>
    public static bool Read(string text, out DateTime end, out string saleLabel)
    {
        end = default;
        saleLabel = DefaultLabel;
        if (text.Length == 0) return false;
        string[] parts = text.Split(',');
        if (text.Length > MaxLength || parts.Length > 2 || text.Any(char.IsControl))
            return Refuse(text, "is not a date with at most one event name");
        if (!DateTime.TryParse(parts[0], CultureInfo.GetCultureInfo("en-US"), DateTimeStyles.None, out end))
            return Refuse(text, "does not start with a date");
        if (parts.Length == 2)
        {
            string name = parts[1].Trim();
            if (!KnownEvents.TryGetValue(name, out var label)) return Refuse(text, $"names an event the game does not know ('{name}')");
            saleLabel = label;
        }
        return true;
    }

    private static bool Refuse(string text, string why)
    {
        lock (Warned)
        {
            if (Warned.Add(text)) Log.Warning($"Event offer: the remote \"EventOffer\" text {why}; no event offer runs");
        }
        return false;
    }
}

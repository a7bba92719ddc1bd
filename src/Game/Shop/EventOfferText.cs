using System.Globalization;
using Pairfall.Engine.Diagnostics;
using Pairfall.Game.RemoteConfig;

namespace Pairfall.Game.Shop;

/// <summary>
/// Reads the remote "EventOffer" text: its end, the part before the first comma (a date and time in the en-US
/// form, local time), and after it the event's name, shown on the sale label. The whole text also names the
/// event's progress in the profile, so a text that is too long or carries control characters is ignored, with
/// one warning per text; the name is only ever shown, never looked up.
/// </summary>
public static class EventOfferText
{
    public const int MaxLength = 128;

    /// <summary>The longest event name shown as it stands on the sale label; longer ones show the plain label.</summary>
    public const int MaxLabelLength = 20;

    /// <summary>Events with a label of their own; any other name is shown as it is written.</summary>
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

    /// <summary>Reads an event text; false (with one warning) when it holds no usable end date.</summary>
    public static bool Read(string text, out DateTime end, out string saleLabel)
    {
        end = default;
        saleLabel = DefaultLabel;
        if (text.Length == 0) return false;
        if (text.Length > MaxLength || text.Any(char.IsControl))
            return Refuse(text, $"is longer than {MaxLength} characters or holds control characters");
        string[] parts = text.Split(',');
        if (!DateTime.TryParse(parts[0], CultureInfo.GetCultureInfo("en-US"), DateTimeStyles.None, out end))
            return Refuse(text, "does not start with a date");
        if (parts.Length > 1) saleLabel = LabelOf(parts[1].Trim());
        return true;
    }

    private static string LabelOf(string name)
    {
        if (KnownEvents.TryGetValue(name, out var label)) return label;
        if (name.Length == 0 || name.Length > MaxLabelLength) return DefaultLabel;
        return name.ToUpperInvariant();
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

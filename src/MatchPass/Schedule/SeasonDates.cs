using System.Globalization;
using RaraDuziz.SupportLib;

namespace Pairfall.MatchPass.Schedule;

/// <summary>
/// The pass's local dates. "Now" comes from the pass's clock, and every date text is written and read in the
/// invariant culture, so an end date stored under one language setting compares equal under any other.
/// </summary>
public static class SeasonDates
{
    public const string StartDatePattern = "yyyy-MM-dd";

    /// <summary>The general date-and-time form of the invariant culture: "MM/dd/yyyy HH:mm:ss".</summary>
    public const string EndDateFormat = "G";

    /// <summary>The local date and time now, in the pass clock's time zone.</summary>
    public static DateTime LocalNow() => TimeFromEventHelper.TimeProvider.GetLocalNow().DateTime;

    public static bool TryParseStartDate(string? text, out DateTime date) =>
        DateTime.TryParseExact(text, StartDatePattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out date);

    public static string FormatEndDate(DateTime date) => date.ToString(EndDateFormat, CultureInfo.InvariantCulture);
}

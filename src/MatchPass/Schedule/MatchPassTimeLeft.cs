using System.Globalization;

namespace Pairfall.MatchPass.Schedule;

/// <summary>The time left of a season as the pass button and the pass screen show it.</summary>
public static class MatchPassTimeLeft
{
    public const string Finished = "Finished";

    public static string Format(TimeSpan left)
    {
        if (left <= TimeSpan.Zero) return Finished;
        if (left.TotalDays > 1)
            return string.Format(CultureInfo.InvariantCulture, left.TotalDays > 2 ? "{0} DAYS" : "{0} DAY", left.Days);
        // Whole hours, so exactly one day reads 24:00:00 rather than 00:00:00.
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", (int)left.TotalHours, left.Minutes, left.Seconds);
    }
}

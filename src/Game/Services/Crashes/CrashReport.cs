/*
 * Turns a failure into plain text and picks the exception line back out of it. Compose writes a
 * title, one line per header fact, then the exception, the breadcrumbs and the log tail. Other
 * code reads this layout: Summary searches for the exception heading, and CrashNoticeView.MailLink
 * counts the header lines.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Pairfall.Game.Ads;

namespace Pairfall.Game.Services.Crashes;

/// <summary>The text of one report: what failed, where, on what machine, and what led up to it.</summary>
public static class CrashReport
{
    public const string FATAL_TITLE = GameInfo.Title + " closed unexpectedly";
    public const string CAUGHT_TITLE = GameInfo.Title + " caught a failure and went on";

    public static string Compose(Exception exception, string where, bool fatal, string profile, CrashFacts facts, LogTail? tail, DateTime utcNow)
    {
        // This is the thread composing the report, which for an unobserved task is not the one the
        // task failed on.
        var thread = Thread.CurrentThread;
        var text = new StringBuilder();
        text.Append(fatal ? FATAL_TITLE : CAUGHT_TITLE).Append('\n');
        // "UTC" is literal text and nothing is converted, so the caller must pass a UTC time.
        Line(text, "When", utcNow.ToString("yyyy-MM-dd HH:mm:ss 'UTC'", CultureInfo.InvariantCulture));
        Line(text, "Where", where);
        Line(text, "Thread", $"{thread.Name ?? "(unnamed)"} (id {thread.ManagedThreadId.ToString(CultureInfo.InvariantCulture)})");
        Line(text, "Version", GameInfo.Version);
        Line(text, "OS", $"{RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture})");
        Line(text, ".NET", RuntimeInformation.FrameworkDescription);
        Line(text, "OpenGL renderer", facts.Renderer);
        Line(text, "Window", facts.Window);
        Line(text, "Screen", facts.Screen);
        Line(text, "Level", facts.Level);
        Line(text, "Profile", profile);
        // This heading must stay identical to the marker in Summary, or Summary returns an empty
        // string.
        text.Append("\nException (with the inner ones):\n").Append(exception).Append('\n');
        text.Append("\nBreadcrumbs (oldest first):\n");
        var crumbs = AdsBreadcrumbs.Recent();
        if (crumbs.Count == 0) text.Append("(none)\n");
        foreach (var crumb in crumbs) text.Append(crumb).Append('\n');
        text.Append("\nThe last log lines:\n");
        // Without a tail the heading stays with nothing under it.
        tail?.AppendTo(text);
        return text.ToString();
    }

    /// <summary>The report's first exception line, for a notice or a mail: "InvalidOperationException: ...".</summary>
    public static string Summary(string report)
    {
        const string marker = "Exception (with the inner ones):\n";
        int at = report.IndexOf(marker, StringComparison.Ordinal);
        if (at < 0) return "";
        int start = at + marker.Length;
        // For "System.IO.IOException: disk full" followed by stack lines, only that first line is
        // returned; text without a further line break is returned to its end.
        int end = report.IndexOf('\n', start);
        return end < 0 ? report[start..] : report[start..end];
    }

    /// <summary>
    /// Keeps each fact on one line, so the header's line count holds: "a\r\nb" becomes "a", two
    /// spaces, "b". The value must not be null.
    /// </summary>
    private static void Line(StringBuilder text, string name, string value) =>
        text.Append(name).Append(": ").Append(value.Replace('\n', ' ').Replace('\r', ' ')).Append('\n');
}

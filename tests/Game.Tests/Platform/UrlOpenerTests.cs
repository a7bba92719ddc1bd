/*
 * Checks how a link is judged, handed to the system and reported. IsAllowed is asked directly,
 * StartInfo is built and only inspected, and Open runs with a starter function that records each
 * ProcessStartInfo and gives a chosen answer. The refusal test uses the parameterless opener, so
 * there the refusal itself is what keeps a program from starting. The last test turns to the link
 * settings, which fall back to their defaults value by value or as a whole. A LogRecorder is
 * created before the call under test, so that its warnings and errors are caught.
 */
using System.ComponentModel;
using System.Diagnostics;
using Pairfall.Engine.Diagnostics;
using Pairfall.Game.Platform;

namespace Pairfall.Game.Tests.Platform;

public sealed class UrlOpenerTests
{
    [Theory]
    [InlineData("mailto:support@pairfall.app?subject=Hi%20there", true)]
    [InlineData("https://store.pairfall.app/apps/app.pairfall.game", true)]
    [InlineData("HTTP://help.pairfall.app/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://files.pairfall.app/", false)]
    [InlineData("smb://host/share", false)]
    [InlineData("https://help.pairfall.app/\n--new-window", false)]
    [InlineData("--help", false)]
    [InlineData("help.pairfall.app", false)]
    [InlineData("", false)]
    [InlineData("https://", false)]
    public void Only_absolute_mail_and_web_links_are_opened(string url, bool allowed) =>
        Assert.Equal(allowed, SystemUrlOpener.IsAllowed(url));

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("-x https://example.com")]
    public void The_system_opener_refuses_other_links_with_a_warning_and_starts_nothing(string url)
    {
        using var log = new LogRecorder();
        Assert.False(new SystemUrlOpener().Open(url));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.StartsWith("Links: refused", StringComparison.Ordinal));
        // The warning may say that a link was refused, but must not repeat the whole address.
        Assert.DoesNotContain(log.Lines, l => l.Message.Contains(url, StringComparison.Ordinal));
    }

    /// <summary>
    /// The starter returns null, returns a Process or throws. Only null depends on the system: it
    /// counts as opened on Windows and as failed elsewhere.
    /// </summary>
    public enum Answer { NoProcess, Process, Refused }

    // What the system's starter answers, on each system, and whether the link counts as opened.
    [Theory]
    [InlineData(true, Answer.NoProcess, true)] // the shell passed the address to a browser already running
    [InlineData(true, Answer.Process, true)]
    [InlineData(true, Answer.Refused, false)] // the shell's own "no program for this" comes as an exception
    [InlineData(false, Answer.Process, true)]
    [InlineData(false, Answer.NoProcess, false)]
    [InlineData(false, Answer.Refused, false)]
    public void The_opener_trusts_the_systems_answer(bool windows, Answer answer, bool opened)
    {
        using var log = new LogRecorder();
        var started = new List<ProcessStartInfo>();
        Process? Start(ProcessStartInfo info)
        {
            started.Add(info);
            // The test's own process serves as the answer, so the opener gets a real Process
            // object and nothing is launched.
            return answer switch
            {
                Answer.Refused => throw new Win32Exception(1155, "No application is associated with the specified file"),
                Answer.Process => Process.GetCurrentProcess(),
                _ => null,
            };
        }
        var opener = new SystemUrlOpener(Start, windows, mac: false);

        Assert.Equal(opened, opener.Open("https://store.pairfall.app/apps/app.pairfall.game"));
        // One attempt in each case: a refusal is not followed by a try with another program.
        Assert.Single(started);
        Assert.Equal(opened, !log.Lines.Any(l => l.Level == LogLevel.Warning));
    }

    [Theory]
    [InlineData(true, false, "https://help.pairfall.app/a b", true, "https://help.pairfall.app/a b")]
    [InlineData(false, false, "mailto:support@pairfall.app", false, "xdg-open")]
    [InlineData(false, true, "mailto:support@pairfall.app", false, "open")]
    public void The_address_goes_to_the_shell_only_on_windows_and_else_as_one_argument(bool windows, bool mac, string url, bool shell, string program)
    {
        var info = new SystemUrlOpener(_ => null, windows, mac).StartInfo(url);
        Assert.Equal(shell, info.UseShellExecute);
        Assert.Equal(program, info.FileName);
        // Each ArgumentList entry reaches the program as one argument, so the address needs no
        // quoting. With the shell the address is the FileName itself, as the row with a space in
        // it shows.
        if (!shell) Assert.Equal([url], info.ArgumentList);
    }

    [Fact]
    public void Link_settings_keep_the_default_of_what_they_cannot_read()
    {
        using var log = new LogRecorder();
        // storeSearch is a number where text is expected: it keeps its default while the sound
        // template beside it is still taken. Together with the text that is no JSON at all, that
        // makes the two errors counted below.
        var links = LinkSettings.Parse("""{"storePageTemplate": "https://example.org/app/{0}", "storeSearch": 12}""", "links-settings.json");
        Assert.Equal("https://example.org/app/{0}", links.StorePageTemplate);
        Assert.Equal(LinkSettings.Default.StoreSearch, links.StoreSearch);
        Assert.Equal(LinkSettings.Default, LinkSettings.Parse("not json", "links-settings.json"));
        Assert.Equal(2, log.Lines.Count(l => l.Level == LogLevel.Error));
    }
}

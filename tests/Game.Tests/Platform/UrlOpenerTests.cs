/*
 * Checks which links the game hands to the system and how link settings cope with bad input. The
 * rule itself is tested as a plain function; `Open` is only given links it refuses, so a passing
 * run launches nothing. Settings are parsed from JSON text, with the log showing what was
 * reported.
 */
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
        // The warning may say that a link was refused but must not repeat the link in full.
        Assert.DoesNotContain(log.Lines, l => l.Message.Contains(url, StringComparison.Ordinal));
    }

    [Fact]
    public void Link_settings_keep_the_default_of_what_they_cannot_read()
    {
        using var log = new LogRecorder();
        var links = LinkSettings.Parse("""{"storePageTemplate": "https://example.org/app/{0}", "storeSearch": 12}""", "links-settings.json");
        Assert.Equal("https://example.org/app/{0}", links.StorePageTemplate);
        Assert.Equal(LinkSettings.Default.StoreSearch, links.StoreSearch);
        Assert.Equal(LinkSettings.Default, LinkSettings.Parse("not json", "links-settings.json"));
        // One error per `Parse` call: a number where text is expected costs only that field, while
        // text that is not JSON costs them all.
        Assert.Equal(2, log.Lines.Count(l => l.Level == LogLevel.Error));
    }
}

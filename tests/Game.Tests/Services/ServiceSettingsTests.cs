/*
 * Checks how service settings are parsed from JSON and what is logged on the way. A complete file
 * fills the settings silently, a bad member falls back to its default with a warning, and text
 * that is not a JSON object yields the shared defaults with an error. Each parsing test that cares
 * about messages opens a LogRecorder before calling Parse, since messages written earlier would be
 * missed.
 */
using Pairfall.Engine.Diagnostics;
using Pairfall.Game.Platform;
using Pairfall.Game.Tests.Support;

namespace Pairfall.Game.Tests.Services;

public class ServiceSettingsTests : FreshGameState
{
    [Fact]
    public void A_full_file_is_read_and_no_key_reaches_the_log()
    {
        using var log = new LogRecorder();
        var s = ServiceSettings.Parse("""
            { "consentRequired": true,
              "ipDetection": { "enabled": true, "url": "https://geo.example/json", "apiKey": "k-123", "timeoutSeconds": 2 },
              "leaderboardId": "board",
              "HelpshiftSettings": { "API_KEY": "desk-key", "DOMAIN_NAME": "d.example", "APP_ID": "app", "helpUrl": "https://help.example/faq" },
              "adQualityAppKey": "aq-key",
              "policy": { "url": "policy.html", "supportMail": "help@pairfall.example", "productTitle": "Pairfall Plus" } }
            """, "test");
        Assert.True(s.ConsentRequired);
        Assert.True(s.IpDetectionEnabled);
        Assert.Equal(("https://geo.example/json", "k-123", 2.0), (s.IpDetectionUrl, s.IpDetectionApiKey, s.IpDetectionTimeoutSeconds));
        Assert.Equal(("desk-key", "d.example", "app", "https://help.example/faq"), (s.SupportDesk!.ApiKey, s.SupportDesk.DomainName, s.SupportDesk.AppId, s.SupportDesk.HelpUrl));
        Assert.Equal(("aq-key", "policy.html", "help@pairfall.example", "Pairfall Plus"), (s.AdQualityAppKey, s.PolicyUrl, s.SupportMail, s.ProductTitle));
        // Demanding an empty log is stricter than searching it for the keys: a valid file may not
        // cause a message of any kind.
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// The cases cover a wrong type, a non-web scheme, a number out of range, a mail address with
    /// an extra query, a script link and an array in place of an object.
    /// </summary>
    [Theory]
    [InlineData("{ \"consentRequired\": \"yes\" }", "consentRequired")]
    [InlineData("{ \"ipDetection\": { \"url\": \"file:///etc/passwd\" } }", "url")]
    [InlineData("{ \"ipDetection\": { \"timeoutSeconds\": 1e9 } }", "timeoutSeconds")]
    [InlineData("{ \"policy\": { \"supportMail\": \"a@b.c?bcc=x@y.z\" } }", "supportMail")]
    [InlineData("{ \"HelpshiftSettings\": { \"helpUrl\": \"javascript:alert(1)\" } }", "helpUrl")]
    [InlineData("{ \"ipDetection\": [] }", "ipDetection")]
    public void A_bad_member_keeps_its_default_with_one_warning_naming_it(string json, string member)
    {
        using var log = new LogRecorder();
        var s = ServiceSettings.Parse(json, "test");
        Assert.Contains(member, Assert.Single(log.Warnings));
        // Comparing the whole settings shows that the bad member also left its neighbours at their
        // defaults.
        Assert.Equal(ServiceSettings.Default, s);
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    public void A_file_that_is_not_an_object_gives_the_defaults_with_one_error(string text)
    {
        using var log = new LogRecorder();
        // Same asks for the very Default instance, not merely an equal one.
        Assert.Same(ServiceSettings.Default, ServiceSettings.Parse(text, "test"));
        Assert.Single(log.Errors);
    }

    [Fact]
    public void The_support_desk_can_be_switched_off()
    {
        // An explicit null is a valid value that means no desk, unlike a malformed member, which
        // falls back to the default.
        Assert.Null(ServiceSettings.Parse("{ \"HelpshiftSettings\": null }", "test").SupportDesk);
    }
}

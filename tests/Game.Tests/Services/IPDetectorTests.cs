/*
 * Checks the address lookup of IPDetector: when it asks the network, what it stores and what it
 * lets into the log. A test first calls Enable, which installs the settings and a FakeHttp with a
 * chosen answer, and then Request, which starts the lookup and runs the host until the detector
 * has settled. Results are read from the shared IPDetector.instance and from PlayerPrefs.
 */
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Storage;
using Pairfall.Game.Platform;
using Pairfall.Game.Services;
using Pairfall.Game.Tests.Support;

namespace Pairfall.Game.Tests.Services;

public class IPDetectorTests : FreshGameState
{
    private const string Key = "secret-geo-key-41";
    private readonly HeadlessHost _host = new();

    public override void Dispose()
    {
        _host.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Records the requested addresses before answering, so a test can prove both that a request
    /// was made and that none was.
    /// </summary>
    private sealed class FakeHttp(Func<Uri, Task<string>> answer) : IHttpTextClient
    {
        public List<Uri> Asked { get; } = [];

        public Task<string> GetTextAsync(Uri address, TimeSpan timeout)
        {
            Asked.Add(address);
            return answer(address);
        }
    }

    /// <summary>
    /// Call it before Request. Http is replaced after LocalServices.Use, so that the fake is the
    /// client in place when the lookup starts.
    /// </summary>
    private FakeHttp Enable(Func<Uri, Task<string>> answer, bool enabled = true)
    {
        LocalServices.Use(ServiceSettings.Default with { IpDetectionEnabled = enabled, IpDetectionApiKey = Key }, new RecordingUrlOpener());
        var http = new FakeHttp(answer);
        ServicesPlatform.Http = http;
        return http;
    }

    private void Request()
    {
        var owner = new SceneObject("Owner", _host.Scene).AddComponent<Probe>();
        IPDetector.instance.RequestIP(owner);
        // The answer comes through a task, so frames are run until the detector reports that it is
        // done.
        RemoteConfigRun.RunUntil(_host, () => IPDetector.instance.IsSettled, "the lookup");
    }

    private sealed class Probe : Component;

    [Fact]
    public void Off_by_default_nothing_is_asked_and_events_carry_no_address_even_with_one_stored()
    {
        // A stored address must not leak out through GetIPAddress while detection is off.
        PlayerPrefs.SetString(IPDetector.CURRENT_IP, "198.51.100.9");
        var http = Enable(_ => Task.FromResult("{}"), enabled: false);
        Request();
        Assert.Empty(http.Asked);
        Assert.Equal("", IPDetector.instance.GetIPAddress());
    }

    [Fact]
    public void On_the_address_is_stored_and_neither_it_nor_the_key_reaches_the_log()
    {
        using var log = new LogRecorder();
        var http = Enable(_ => Task.FromResult("{\"status\":\"success\",\"query\":\"203.0.113.77\"}"));
        Request();
        Assert.Equal("203.0.113.77", IPDetector.instance.GetIPAddress());
        Assert.Equal("203.0.113.77", PlayerPrefs.GetString(IPDetector.CURRENT_IP, ""));
        // The key does travel in the request's query, which gives the log check below something to
        // catch.
        Assert.Contains(Key, http.Asked.Single().Query);
        Assert.DoesNotContain(log.Lines, line => line.Message.Contains("203.0.113.77") || line.Message.Contains(Key));
        Assert.Contains(log.Lines, line => line.Message.Contains("203.0.113.x"));
    }

    [Theory]
    [InlineData("timeout")]
    [InlineData("garbage")]
    public void A_failed_or_unreadable_answer_falls_back_to_the_stored_address(string kind)
    {
        PlayerPrefs.SetString(IPDetector.CURRENT_IP, "198.51.100.9");
        // Two ways to fail: the task itself faults, or it succeeds with text that is not the
        // expected JSON.
        Enable(_ => kind == "timeout" ? Task.FromException<string>(new TimeoutException("no answer within 3 s")) : Task.FromResult("<html>"));
        Request();
        Assert.Equal("198.51.100.9", IPDetector.instance.GetIPAddress());
    }

    /// <summary>
    /// IPv4 keeps three of its four numbers and IPv6 its first two groups; empty and unreadable
    /// input give fixed texts instead of being echoed.
    /// </summary>
    [Theory]
    [InlineData("203.0.113.77", "203.0.113.x")]
    [InlineData("2001:db8:85a3::8a2e:370:7334", "2001:db8:…")]
    [InlineData("", "(none)")]
    [InlineData("nope", "(not an address)")]
    public void The_log_sees_only_the_network_part_of_an_address(string ip, string shown) =>
        Assert.Equal(shown, IPDetector.Masked(ip));
}

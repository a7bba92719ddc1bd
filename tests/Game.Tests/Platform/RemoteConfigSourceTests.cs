/*
 * Checks how remote config is chosen, loaded and refused, from files and from a local HTTP server.
 * Most tests run a source through RemoteConfigRun and then read the static fields of
 * FirebaseRemoteConfigMgr, where 7, 55, 66 or 77 shows that the source was applied and 100 that
 * the default stayed. A failed load must log exactly one error, which LogRecorder captures.
 * OneShotServer plays the remote side with a canned answer, or with silence for the time-out.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Pairfall.Engine.Diagnostics;
using Pairfall.Game.Platform;
using Pairfall.Game.RemoteConfig;
using Pairfall.Game.Tests.Support;

namespace Pairfall.Game.Tests.Platform;

public class RemoteConfigSourceTests : FreshGameState
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case gets its own empty folder.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("pairfall-data-").FullName;

    public override void Dispose()
    {
        Directory.Delete(_folder, recursive: true);
        base.Dispose();
    }

    /// <summary>
    /// The cases cover text that is not JSON, JSON whose root is not an object, a cut-off object, a
    /// repeated key and an empty file.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    [InlineData("\"CoinToContinue\"")]
    [InlineData("{\"CoinToContinue\": 7,")]
    [InlineData("{\"CoinToContinue\": 7, \"CoinToContinue\": 8}")]
    [InlineData("")]
    public void A_malformed_source_logs_one_line_and_every_default_stays(string text)
    {
        using var log = new LogRecorder();
        RemoteConfigRun.WithFileText(text);
        Assert.Single(log.Errors);
        Assert.Equal(100, FirebaseRemoteConfigMgr.coinToContinue);
        Assert.Equal(3, FirebaseRemoteConfigMgr.minLevelFailCount);
        // Loading counts as finished even when the source was rejected.
        Assert.True(FirebaseRemoteConfigMgr.isFinish);
    }

    [Fact]
    public void A_source_nested_deeper_than_the_reader_allows_is_malformed()
    {
        // Wraps an empty object in 100 others and closes each one, so the text is well formed and
        // depth is its one problem.
        string deep = new StringBuilder().Insert(0, "{\"level\":", 100).Append("{}").Append('}', 100).ToString();
        using var log = new LogRecorder();
        RemoteConfigRun.WithFileText($"{{\"CoinToContinue\": 7, \"CustomLevel\": {deep}}}");
        Assert.Single(log.Errors);
        // The valid value of 7 beside the deep one is dropped too: a source is taken whole or not
        // at all.
        Assert.Equal(100, FirebaseRemoteConfigMgr.coinToContinue);
    }

    [Fact]
    public void A_missing_file_logs_one_line_naming_it()
    {
        // The folder exists but this file is never written.
        string path = Path.Combine(_folder, "nowhere.json");
        using var log = new LogRecorder();
        RemoteConfigRun.Run(RemoteConfigSource.FromOption(path));
        Assert.Contains(path, Assert.Single(log.Errors));
        Assert.Equal(100, FirebaseRemoteConfigMgr.coinToContinue);
    }

    [Fact]
    public void A_file_above_the_size_limit_is_refused()
    {
        string path = Path.Combine(_folder, "huge.json");
        // The filler alone is as long as the limit, one byte per character, so the JSON around it
        // pushes the file over.
        File.WriteAllText(path, "{\"EventOffer\": \"" + new string('x', LocalRemoteConfigClient.MaxSourceBytes) + "\"}");
        using var log = new LogRecorder();
        RemoteConfigRun.Run(RemoteConfigSource.FromOption(path));
        Assert.Contains("larger", Assert.Single(log.Errors));
        Assert.Equal("", FirebaseRemoteConfigMgr.eventOffer);
    }

    [Fact]
    public void A_byte_order_mark_is_fine()
    {
        // The mark is not JSON white space, so it has to be skipped before parsing.
        RemoteConfigRun.WithFileText("\uFEFF{\"CoinToContinue\": 7}");
        Assert.Equal(7, FirebaseRemoteConfigMgr.coinToContinue);
    }

    /// <summary>
    /// The scheme is matched without regard to case, and anything that is not http or https, ftp
    /// included, counts as a file path. Choosing does not require the file to exist: other.json is
    /// never created.
    /// </summary>
    [Theory]
    [InlineData(null, true, RemoteConfigSourceKind.File)]    // the data folder's file
    [InlineData(null, false, RemoteConfigSourceKind.None)]
    [InlineData("other.json", true, RemoteConfigSourceKind.File)]
    [InlineData("http://127.0.0.1:9/config", true, RemoteConfigSourceKind.Url)]
    [InlineData("HTTPS://example.org/c.json", false, RemoteConfigSourceKind.Url)]
    [InlineData("ftp://example.org/c.json", false, RemoteConfigSourceKind.File)]
    public void The_option_wins_then_the_data_folder_file_then_nothing(string? option, bool fileInFolder, RemoteConfigSourceKind kind)
    {
        if (fileInFolder) File.WriteAllText(Path.Combine(_folder, "remote-config.json"), "{}");
        var source = RemoteConfigSource.Choose(option, _folder);
        Assert.Equal(kind, source.Kind);
        // With no option given, the location must be the full path inside the data folder.
        if (option is null && fileInFolder) Assert.Equal(Path.Combine(_folder, "remote-config.json"), source.Location);
    }

    [Fact]
    public void The_data_folder_file_is_used_when_no_option_is_given()
    {
        File.WriteAllText(Path.Combine(_folder, "remote-config.json"), """{"CoinToContinue": 55}""");
        RemoteConfigRun.Run(RemoteConfigSource.Choose(null, _folder));
        Assert.Equal(55, FirebaseRemoteConfigMgr.coinToContinue);
    }

    [Fact]
    public void Values_come_from_an_http_address()
    {
        // The head ends after its last header line; the server adds the length and the blank line
        // itself.
        using var server = new OneShotServer("HTTP/1.1 200 OK\r\nContent-Type: application/json\r\n", """{"CoinToContinue": 66}""");
        RemoteConfigRun.Run(RemoteConfigSource.FromOption(server.Address));
        Assert.Equal(66, FirebaseRemoteConfigMgr.coinToContinue);
    }

    [Fact]
    public void A_server_error_logs_one_line_and_the_defaults_stay()
    {
        using var server = new OneShotServer("HTTP/1.1 500 Internal Server Error\r\n", "oops");
        using var log = new LogRecorder();
        RemoteConfigRun.Run(RemoteConfigSource.FromOption(server.Address));
        // The status code has to be in the message, so the log tells a server failure from a bad
        // file.
        Assert.Contains("500", Assert.Single(log.Errors));
        Assert.Equal(100, FirebaseRemoteConfigMgr.coinToContinue);
    }

    [Fact]
    public void A_redirect_to_another_http_address_is_followed()
    {
        // Each server answers a single request, so the redirect needs two. The target is made
        // first because its address goes into the other's Location header.
        using var target = new OneShotServer("HTTP/1.1 200 OK\r\nContent-Type: application/json\r\n", """{"CoinToContinue": 77}""");
        using var server = new OneShotServer($"HTTP/1.1 301 Moved Permanently\r\nLocation: {target.Address}\r\n", "");
        RemoteConfigRun.Run(RemoteConfigSource.FromOption(server.Address));
        Assert.Equal(77, FirebaseRemoteConfigMgr.coinToContinue);
    }

    [Fact]
    public void A_redirect_that_is_not_followed_names_where_it_pointed()
    {
        // HttpClient does not follow a redirect from http to ftp, so the 302 itself comes back as
        // the answer.
        using var server = new OneShotServer("HTTP/1.1 302 Found\r\nLocation: ftp://example.com/config.json\r\n", "");
        using var log = new LogRecorder();
        RemoteConfigRun.Run(RemoteConfigSource.FromOption(server.Address));
        var error = Assert.Single(log.Errors);
        Assert.True(error.Contains("302"), error);
        Assert.True(error.Contains("ftp://example.com/config.json"), error);
    }

    [Fact]
    public void A_download_above_the_size_limit_is_refused_without_a_length_header()
    {
        string body = "{\"EventOffer\": \"" + new string('x', LocalRemoteConfigClient.MaxSourceBytes) + "\"}";
        // Without a length header the size is unknown up front, so the limit has to be enforced
        // while the body is being read.
        using var server = new OneShotServer("HTTP/1.1 200 OK\r\nConnection: close\r\n", body, sendLength: false);
        using var log = new LogRecorder();
        RemoteConfigRun.Run(RemoteConfigSource.FromOption(server.Address));
        Assert.Contains("larger", Assert.Single(log.Errors));
        Assert.Equal("", FirebaseRemoteConfigMgr.eventOffer);
    }

    [Fact]
    public void A_silent_server_is_given_up_after_the_time_out()
    {
        // A null head makes the server accept and read the request but never answer.
        using var server = new OneShotServer(null, "");
        using var log = new LogRecorder();
        var started = DateTime.UtcNow;
        RemoteConfigRun.Run(RemoteConfigSource.FromOption(server.Address));
        // The lower bound, with 200 ms of tolerance, shows that the client really waited; the
        // upper one shows that it gave up.
        Assert.InRange(DateTime.UtcNow - started, LocalRemoteConfigClient.DownloadTimeout - TimeSpan.FromMilliseconds(200), TimeSpan.FromSeconds(8));
        Assert.Contains("no answer", Assert.Single(log.Errors));
        Assert.Equal(100, FirebaseRemoteConfigMgr.coinToContinue);
    }

    [Fact]
    public void A_value_of_the_wrong_kind_falls_back_to_the_registered_default()
    {
        // The arguments are the key, the remote text and the registered default. "lots" is not a
        // number, so LongValue gives 100 with one warning, while StringValue still returns the
        // remote text.
        var value = new RemoteConfigValue("CoinToContinue", "lots", "100");
        using var log = new LogRecorder();
        Assert.Equal(100, value.LongValue);
        Assert.Equal("lots", value.StringValue);
        Assert.Equal(RemoteConfigValueSource.Remote, value.Source);
        Assert.Single(log.Warnings);
        // With neither a remote value nor a default, the source is Static and the number is 0.
        Assert.Equal(RemoteConfigValueSource.Static, new RemoteConfigValue("x", null, null).Source);
        Assert.Equal(0, new RemoteConfigValue("x", null, null).LongValue);
    }

    /// <summary>Answers one request with a fixed response; with no status line it accepts and stays silent.</summary>
    private sealed class OneShotServer : IDisposable
    {
        /// <summary>
        /// Port 0 lets the system pick a free port, so tests do not collide.
        /// </summary>
        private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
        private readonly CancellationTokenSource _stop = new();

        /// <summary>
        /// The listener starts first, because the real port is known only after that. Serving runs
        /// in the background, so the constructor returns at once and the test can send its request.
        /// </summary>
        public OneShotServer(string? head, string body, bool sendLength = true)
        {
            _listener.Start();
            Address = $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/remote-config.json";
            _ = Task.Run(() => Serve(head, body, sendLength));
        }

        public string Address { get; }

        public void Dispose()
        {
            // Cancelling ends a pending accept, read or endless wait, so the background task does
            // not outlive the test.
            _stop.Cancel();
            _listener.Stop();
        }

        /// <summary>
        /// Accepts one client, reads its request up to the blank line, then sends head and body.
        /// Leaving the method closes the connection, which marks the end of a body sent without a
        /// length.
        /// </summary>
        private async Task Serve(string? head, string body, bool sendLength)
        {
            try
            {
                using var client = await _listener.AcceptTcpClientAsync(_stop.Token);
                var stream = client.GetStream();
                var request = new byte[8192];
                int received = 0;
                // The whole buffer is searched after each read, so a blank line split over two
                // reads is still found. A request that fills the 8192 bytes also ends the loop.
                while (received < request.Length && !Encoding.ASCII.GetString(request, 0, received).Contains("\r\n\r\n"))
                {
                    int read = await stream.ReadAsync(request.AsMemory(received), _stop.Token);
                    // The client closed before finishing its request, so there is no one to
                    // answer.
                    if (read == 0) return;
                    received += read;
                }
                if (head is null)
                {
                    await Task.Delay(Timeout.Infinite, _stop.Token);
                    return;
                }
                byte[] bytes = Encoding.UTF8.GetBytes(body);
                // The length counts UTF-8 bytes, not characters. The final line break makes the
                // blank line that ends the headers.
                string headers = head + (sendLength ? $"Content-Length: {bytes.Length}\r\n" : "") + "\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(headers), _stop.Token);
                await stream.WriteAsync(bytes, _stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or IOException or SocketException or ObjectDisposedException)
            {
                // The test is over or the client gave up.
            }
        }
    }
}

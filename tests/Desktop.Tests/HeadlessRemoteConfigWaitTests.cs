using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Pairfall.Desktop.Tests;

/// <summary>A headless run waits for the remote configuration in real time, as the window does, before its first level.</summary>
public class HeadlessRemoteConfigWaitTests
{
    // A process of its own: remote values stay in force for the rest of a process, and would shorten the levels
    // of whatever test ran after this one.
    [Fact]
    public async Task Values_that_arrive_after_a_second_and_a_half_are_in_force_from_the_first_level()
    {
        const string values = """{"CustomLevel": {"level": {"count": [7], "time": [200]}}}""";
        using var server = new SlowServer(TimeSpan.FromSeconds(1.5), values);
        using var temp = new TempFolder();
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Pairfall.dll"));
        foreach (string arg in new[] { "--headless", "--autoplay", "--level", "1", "--levels", "1", "--seed", "2", "--data-dir", temp.Path, "--remote-config", server.Address })
            start.ArgumentList.Add(arg);
        using var game = Process.Start(start)!;
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(120)), "the run did not end");
        string printed = await output;
        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}\n{printed}\n{await errors}");
        Assert.Contains("level 2: cleared pairs=7 ", printed);
    }

    /// <summary>Answers one request with a JSON body, after a pause.</summary>
    private sealed class SlowServer : IDisposable
    {
        private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
        private readonly CancellationTokenSource _stop = new();

        public SlowServer(TimeSpan delay, string body)
        {
            _listener.Start();
            Address = $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/remote-config.json";
            _ = Task.Run(() => Serve(delay, body));
        }

        public string Address { get; }

        public void Dispose()
        {
            _stop.Cancel();
            _listener.Stop();
        }

        private async Task Serve(TimeSpan delay, string body)
        {
            try
            {
                using var client = await _listener.AcceptTcpClientAsync(_stop.Token);
                var stream = client.GetStream();
                var request = new byte[8192];
                int received = 0;
                while (received < request.Length && !Encoding.ASCII.GetString(request, 0, received).Contains("\r\n\r\n"))
                {
                    int read = await stream.ReadAsync(request.AsMemory(received), _stop.Token);
                    if (read == 0) return;
                    received += read;
                }
                await Task.Delay(delay, _stop.Token);
                byte[] bytes = Encoding.UTF8.GetBytes(body);
                await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nContent-Length: {bytes.Length}\r\n\r\n"), _stop.Token);
                await stream.WriteAsync(bytes, _stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or IOException or SocketException or ObjectDisposedException)
            {
                // The test is over or the client gave up.
            }
        }
    }
}

using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Json;

namespace Pairfall.Game.Platform;

/// <summary>
/// The desktop's remote-configuration client. A fetch reads one JSON object from key to value out of a file
/// or an http(s) address (a GET with a time-out and a size limit); values that are JSON objects or arrays are
/// kept as their JSON text. A missing, unreadable or malformed source logs one line and activates nothing, so
/// every key keeps its default.
/// </summary>
public sealed class LocalRemoteConfigClient : IRemoteConfigClient
{
    /// <summary>The longest a download may take, headers and body together.</summary>
    public static readonly TimeSpan DownloadTimeout = TimeSpan.FromSeconds(3);

    /// <summary>The largest source accepted; the real configuration is a few kilobytes.</summary>
    public const int MaxSourceBytes = 1 << 20;

    /// <summary>Redirects followed before the download gives up.</summary>
    public const int MaxRedirects = 5;

    // Redirects are followed here, not by the handler, so a refused one can say where it pointed.
    private static readonly HttpClient Http = new(new SocketsHttpHandler { AllowAutoRedirect = false }) { Timeout = Timeout.InfiniteTimeSpan };

    private readonly Dictionary<string, string> _defaults = [];
    private volatile IReadOnlyDictionary<string, string> _active = new Dictionary<string, string>();

    public LocalRemoteConfigClient(RemoteConfigSource source) => Source = source;

    public RemoteConfigSource Source { get; }

    public RemoteConfigSettings Settings { get; private set; }

    public Task SetDefaultsAsync(IEnumerable<KeyValuePair<string, object>> defaults)
    {
        foreach (var (key, value) in defaults) _defaults[key] = ToText(value);
        return Task.CompletedTask;
    }

    public Task SetConfigSettingsAsync(RemoteConfigSettings settings)
    {
        Settings = settings;
        return Task.CompletedTask;
    }

    public Task<bool> FetchAndActivateAsync() => Task.Run(FetchAsync);

    /// <summary>The keys the last successful fetch brought, known to the game or not.</summary>
    public IReadOnlyCollection<string> FetchedKeys => [.. _active.Keys];

    public RemoteConfigValue GetValue(string key)
    {
        var active = _active;
        return new RemoteConfigValue(key, active.GetValueOrDefault(key), _defaults.GetValueOrDefault(key));
    }

    /// <summary>Reads a source's text into key and value texts; null with the reason when it is not one JSON object.</summary>
    public static Dictionary<string, string>? Parse(string text, out string? error)
    {
        if (!JsonTree.TryParse(text, out var node, out error)) return null;
        if (node is not JsonObject root)
        {
            error = "the text is not a JSON object";
            return null;
        }
        var values = new Dictionary<string, string>();
        foreach (var (key, value) in root)
        {
            if (value is null) continue; // null is "no value": the default stays
            values[key] = value is JsonValue v && v.GetValueKind() == JsonValueKind.String
                ? v.GetValue<string>()
                : value.ToJsonString(JsonTree.CompactOptions);
        }
        return values;
    }

    private async Task<bool> FetchAsync()
    {
        if (Source.Kind == RemoteConfigSourceKind.None)
        {
            Log.Info("Remote config: no source given and no " + RemoteConfigSource.DataFolderFileName + " in the data folder; built-in defaults");
            return false;
        }
        string text;
        try
        {
            text = Source.Kind == RemoteConfigSourceKind.Url ? await DownloadAsync(Source.Location) : ReadFile(Source.Location);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or HttpRequestException
                                      or TaskCanceledException or InvalidDataException or NotSupportedException)
        {
            string reason = e is TaskCanceledException ? $"no answer within {DownloadTimeout.TotalSeconds:0} s" : e.Message.TrimEnd('.');
            Log.Error($"Remote config: cannot read {Source.Location}: {reason}; built-in defaults stay");
            return false;
        }
        var values = Parse(text, out string? error);
        if (values is null)
        {
            Log.Error($"Remote config: {Source.Location} is not a JSON object of keys and values ({error}); built-in defaults stay");
            return false;
        }
        _active = values;
        Log.Info($"Remote config: {values.Count.ToString(CultureInfo.InvariantCulture)} value(s) from {Source.Location}");
        return true;
    }

    private static bool IsRedirect(HttpResponseMessage response) => (int)response.StatusCode is >= 300 and < 400 and not 304;

    private static string ReadFile(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (stream.Length > MaxSourceBytes) throw TooLarge();
        return ReadLimited(stream);
    }

    private static async Task<string> DownloadAsync(string address)
    {
        using var timeout = new CancellationTokenSource(DownloadTimeout);
        var current = new Uri(address);
        var response = await Http.GetAsync(current, HttpCompletionOption.ResponseHeadersRead, timeout.Token);
        for (int redirects = 0; IsRedirect(response); redirects++)
        {
            var target = response.Headers.Location is { } location ? new Uri(current, location) : null;
            string status = $"{(int)response.StatusCode} {response.ReasonPhrase}";
            response.Dispose();
            if (target is null) throw new HttpRequestException($"the server answered {status} without saying where to");
            // Only to http(s), never from https down to http, and not without end.
            if ((target.Scheme != Uri.UriSchemeHttp && target.Scheme != Uri.UriSchemeHttps)
                || (current.Scheme == Uri.UriSchemeHttps && target.Scheme == Uri.UriSchemeHttp)
                || redirects >= MaxRedirects)
                throw new HttpRequestException($"the server answered {status}, a redirect to {target} that is not followed");
            current = target;
            response = await Http.GetAsync(current, HttpCompletionOption.ResponseHeadersRead, timeout.Token);
        }
        using var answer = response;
        if (!response.IsSuccessStatusCode)
            throw new HttpRequestException($"the server answered {(int)response.StatusCode} {response.ReasonPhrase}");
        if (response.Content.Headers.ContentLength > MaxSourceBytes) throw TooLarge();
        await using var stream = await response.Content.ReadAsStreamAsync(timeout.Token);
        var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk, timeout.Token)) > 0)
        {
            if (buffer.Length + read > MaxSourceBytes) throw TooLarge();
            buffer.Write(chunk, 0, read);
        }
        return Decode(buffer.GetBuffer().AsSpan(0, (int)buffer.Length));
    }

    private static string ReadLimited(Stream stream)
    {
        var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = stream.Read(chunk)) > 0)
        {
            if (buffer.Length + read > MaxSourceBytes) throw TooLarge();
            buffer.Write(chunk, 0, read);
        }
        return Decode(buffer.GetBuffer().AsSpan(0, (int)buffer.Length));
    }

    private static string Decode(ReadOnlySpan<byte> bytes)
    {
        if (bytes.StartsWith("\uFEFF"u8)) bytes = bytes[3..];
        return Encoding.UTF8.GetString(bytes);
    }

    private static InvalidDataException TooLarge() =>
        new($"it is larger than {(MaxSourceBytes / 1024).ToString(CultureInfo.InvariantCulture)} KiB");

    private static string ToText(object value) => value switch
    {
        bool b => b ? "true" : "false",
        string s => s,
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}

using System.Collections;
using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Json;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Storage;
using Pairfall.Game.Platform;

namespace Pairfall.Game.Services;

/// <summary>
/// The player's public address for analytics. It is personal data: it is asked of the geolocation service only
/// when the settings switch detection on, it never reaches the log in full, and with detection off every event
/// carries the empty text.
/// </summary>
public sealed class IPDetector
{
    public const string CURRENT_IP = "current_ip";

    private static IPDetector? _instance;

    public static IPDetector instance => _instance ??= new IPDetector();

#pragma warning disable IDE1006 // the framework's field name
    public string ipAddress = "";
#pragma warning restore IDE1006

    /// <summary>True once a request has ended (answered, failed or timed out), or at once when detection is off.</summary>
    public bool IsSettled { get; private set; }

    /// <summary>Starts the lookup on the owner (the tracking hub at start).</summary>
    public void RequestIP(Component owner)
    {
        var settings = ServicesPlatform.Settings;
        if (!settings.IpDetectionEnabled)
        {
            ipAddress = "";
            IsSettled = true;
            return;
        }
        IsSettled = false;
        owner.StartRoutine(Request(settings));
    }

    private IEnumerator Request(ServiceSettings settings)
    {
        var address = new UriBuilder(settings.IpDetectionUrl);
        // The log names the endpoint by its last path segment only: the key travels in the query.
        string prefix = address.Uri.Segments.Length > 0 ? address.Uri.Segments[^1].Trim('/') : address.Host;
        if (settings.IpDetectionApiKey.Length > 0) address.Query = "key=" + Uri.EscapeDataString(settings.IpDetectionApiKey);
        Task<string> task;
        try
        {
            task = ServicesPlatform.Http.GetTextAsync(address.Uri, TimeSpan.FromSeconds(settings.IpDetectionTimeoutSeconds));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            task = Task.FromException<string>(e);
        }
        while (!task.IsCompleted) yield return null;
        if (task.IsCompletedSuccessfully) OnReceived(prefix, task.Result);
        else OnFailed(prefix, task.Exception?.GetBaseException().Message ?? "cancelled");
        IsSettled = true;
    }

    private void OnFailed(string prefix, string error)
    {
        Log.Warning(prefix + ": Error: " + error);
        ipAddress = PlayerPrefs.GetString(CURRENT_IP, "");
        Log.Info("Get IP from player data: " + Masked(ipAddress));
    }

    private void OnReceived(string prefix, string body)
    {
        string ip = JsonTree.TryParse(body, out var node, out _) && node is JsonObject root && root["query"] is JsonValue v && v.TryGetValue(out string? text) ? text : "";
        Log.Info(prefix + ":\nReceived: an answer of " + body.Length + " characters");
        if (IPAddress.TryParse(ip, out _))
        {
            if (PlayerPrefs.GetString(CURRENT_IP, "") != ip)
            {
                PlayerPrefs.SetString(CURRENT_IP, ip);
                Log.Info("Set ip " + Masked(ip) + " to player data");
            }
            ipAddress = ip;
        }
        else
        {
            ipAddress = PlayerPrefs.GetString(CURRENT_IP, "");
            Log.Info("IP get from API not correct. Get IP from player data: " + Masked(ipAddress));
        }
        Log.Info("IP: " + Masked(ipAddress));
    }

    /// <summary>The address when detection is on and it is one, else the empty text.</summary>
    public string GetIPAddress()
    {
        Log.Info("GetIPAddress");
        if (!ServicesPlatform.Settings.IpDetectionEnabled || !IPAddress.TryParse(ipAddress, out var parsed)) return "";
        Log.Info(parsed.AddressFamily == AddressFamily.InterNetworkV6 ? "we have IPv6" : "we have IPv4");
        return ipAddress;
    }

    /// <summary>An address as the log may show it: the network part only (203.0.113.x, 2001:db8:…).</summary>
    public static string Masked(string ip)
    {
        if (!IPAddress.TryParse(ip, out var parsed)) return ip.Length == 0 ? "(none)" : "(not an address)";
        if (parsed.AddressFamily == AddressFamily.InterNetwork)
        {
            var bytes = parsed.GetAddressBytes();
            return $"{bytes[0]}.{bytes[1]}.{bytes[2]}.x";
        }
        string[] groups = parsed.ToString().Split(':');
        return string.Join(':', groups.Take(2)) + ":…";
    }

    /// <summary>Forgets the address (tests start without one).</summary>
    internal static void Reset() => _instance = null;
}

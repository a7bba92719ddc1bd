using System.Globalization;
using FirebaseService;
using Pairfall.Engine.Diagnostics;
using Pairfall.Game.Platform;

namespace Pairfall.Game.Analytics;

/// <summary>The attribution provider: on the hub's limited list, so it hears only the events addressed to it.</summary>
public sealed class AppsFlyerAnalytics : IAnalytic
{
    private IAttributionService _service = AnalyticsPlatform.Attribution;

    public bool InitSuccess { get; private set; }

    /// <summary>args[0] is the developer key (empty: the provider stays off); args[1] the other platform's app id.</summary>
    public void Init(params string[] args)
    {
        _service = AnalyticsPlatform.Attribution;
        _service.SetHost(AnalyticsPlatform.Settings.AttributionHost);
        string devKey = args.Length > 0 ? args[0] ?? "" : "";
        if (devKey.Length == 0) return;
        _service.Init(devKey, AnalyticsPlatform.ApplicationIdentifier);
        Log.Info("Appsflyer - Initialized");
        InitSuccess = true;
        if (!string.IsNullOrEmpty(FirebaseMessaging.FirebaseMessagingToken)) _service.UpdateUninstallToken(FirebaseMessaging.FirebaseMessagingToken);
        else FirebaseMessaging.EventOnTokenReceived += OnTokenReceived;
        _service.Start();
    }

    /// <summary>This install's id at the attribution service, or null while the provider is off.</summary>
    public string? GetAppsflyerId() => InitSuccess ? _service.GetInstallId() : null;

    public void TrackEvent(string eventName) => TrackEvent(eventName, []);

    public void TrackEvent(string eventName, Dictionary<string, object> parameters)
    {
        Log.Warning("--AF tracking: " + eventName);
        var values = new Dictionary<string, string>(parameters.Count);
        foreach (var (key, value) in parameters) values[key] = Text(value);
        _service.SendEvent(eventName, values);
    }

    public void ApplicationOnPause(bool paused) { }

    private void OnTokenReceived(string token)
    {
        FirebaseMessaging.EventOnTokenReceived -= OnTokenReceived;
        _service.UpdateUninstallToken(token);
    }

    private static string Text(object? value) => value switch
    {
        null => "",
        string s => s,
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}

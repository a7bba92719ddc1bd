using Pairfall.Engine.Storage;

namespace Pairfall.Game.Platform;

/// <summary>
/// The three outside services analytics talks to (the cloud platform's analytics, the social app events and
/// the attribution service) and the facts they need. Start-up points them at analytics.jsonl in the data
/// folder (<see cref="UseDataFolder"/>); tests at a recording sink (<see cref="UseSink"/>); until then every
/// event is dropped.
/// </summary>
public static class AnalyticsPlatform
{
    /// <summary>The application's identifier as the attribution service knows it.</summary>
    public const string ApplicationIdentifier = "app.pairfall.desktop";

    /// <summary>Where the desktop keeps its generated device identifier.</summary>
    public const string DEVICE_ID_KEY = "LocalDeviceId";

    static AnalyticsPlatform() => UseSink(NullAnalyticsSink.Instance);

    public static IAnalyticsService Analytics { get; private set; } = null!;

    public static ISocialAppEvents AppEvents { get; private set; } = null!;

    public static IAttributionService Attribution { get; internal set; } = null!;

    public static AnalyticsSettings Settings { get; private set; } = AnalyticsSettings.Default;

    public static IAnalyticsRecordSink Sink { get; private set; } = NullAnalyticsSink.Instance;

    /// <summary>
    /// The device's identifier, the analytics user id: made once per profile (the desktop has no hardware id
    /// that could be given away safely).
    /// </summary>
    public static string DeviceUniqueIdentifier
    {
        get
        {
            string id = PlayerPrefs.GetString(DEVICE_ID_KEY, "");
            if (id.Length > 0) return id;
            id = Guid.NewGuid().ToString("N");
            PlayerPrefs.SetString(DEVICE_ID_KEY, id);
            return id;
        }
    }

    /// <summary>Sends all three services' events to one sink (fresh services, so none keeps old state).</summary>
    public static void UseSink(IAnalyticsRecordSink sink, AnalyticsSettings? settings = null, TimeProvider? time = null)
    {
        ArgumentNullException.ThrowIfNull(sink);
        time ??= TimeProvider.System;
        Sink = sink;
        Settings = settings ?? AnalyticsSettings.Default;
        Analytics = new LocalAnalyticsService(sink, time);
        AppEvents = new LocalSocialAppEvents(sink, time);
        Attribution = new LocalAttributionService(sink, time);
    }

    /// <summary>
    /// Reads the settings of the data folder and writes events to its analytics.jsonl. The caller owns the
    /// returned file and disposes it when the game quits, which writes what is still queued.
    /// </summary>
    public static JsonLinesAnalyticsFile UseDataFolder(string dataFolder)
    {
        var settings = AnalyticsSettings.Load(dataFolder);
        var file = new JsonLinesAnalyticsFile(Path.Combine(dataFolder, JsonLinesAnalyticsFile.FileName), settings.MaxFileBytes);
        UseSink(file, settings);
        return file;
    }

    /// <summary>Drops events again (tests start clean).</summary>
    public static void Reset() => UseSink(NullAnalyticsSink.Instance);
}

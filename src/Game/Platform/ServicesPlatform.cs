namespace Pairfall.Game.Platform;

/// <summary>
/// The outside services of the platform-service components (consent, accounts, push, leaderboard, support,
/// ad quality, the address opener and HTTP) with their settings. Start-up points them at the data folder
/// (<see cref="UseDataFolder"/>); until then, and in tests, they are the local stand-ins in memory.
/// </summary>
public static class ServicesPlatform
{
    static ServicesPlatform() => Reset();

    public static ServiceSettings Settings { get; set; } = null!;

    public static IConsentService Consent { get; set; } = null!;

    public static IAuthService Auth { get; set; } = null!;

    public static IPushService Push { get; set; } = null!;

    public static ILeaderboardService Leaderboard { get; set; } = null!;

    public static IHttpTextClient Http { get; set; } = null!;

    public static ISupportDesk SupportDesk { get; set; } = null!;

    public static IAdQualityService AdQuality { get; set; } = null!;

    public static IUrlOpener UrlOpener { get; set; } = null!;

    /// <summary>The analytics service's id of this app install, asked asynchronously as the real service answers.</summary>
    public static Func<Task<string>> AppInstanceId { get; set; } = null!;

    /// <summary>Reads services-settings.json of the data folder and keeps the leaderboard there; links open in the system's handler.</summary>
    public static void UseDataFolder(string dataFolder)
    {
        Use(ServiceSettings.Load(dataFolder), new SystemUrlOpener(), dataFolder);
        Http = new HttpTextClient();
    }

    /// <summary>Local stand-ins in memory with the given settings (tests, headless runs without a data folder).</summary>
    public static void Use(ServiceSettings settings, IUrlOpener opener, string? dataFolder = null)
    {
        Settings = settings;
        UrlOpener = opener;
        Consent = new LocalConsentService(settings.ConsentRequired);
        Auth = new LocalAuthService();
        Push = new LocalPushService();
        Leaderboard = new LocalLeaderboardService(dataFolder);
        Http = new UnreachableHttpClient();
        SupportDesk = new LocalSupportDesk(settings.SupportDesk?.HelpUrl ?? "", opener);
        AdQuality = new LocalAdQualityService();
        AppInstanceId = static () => Task.FromResult(AnalyticsPlatform.DeviceUniqueIdentifier);
    }

    /// <summary>Back to the defaults in memory, with a recording opener (tests start clean).</summary>
    public static void Reset() => Use(ServiceSettings.Default, new RecordingUrlOpener());
}

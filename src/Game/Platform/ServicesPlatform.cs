namespace Pairfall.Game.Platform;

/// <summary>
/// The outside services of the platform-service components (consent, accounts, push, leaderboard, support,
/// ad quality, the address opener and HTTP) with their settings. The game installs them at start-up
/// (Services/LocalServices: the local stand-ins, pointed at the data folder or kept in memory); only the
/// game's assembly and its tests put others in. Until then they are the stand-ins in memory that need no
/// screen, with no consent required.
/// </summary>
public static class ServicesPlatform
{
    static ServicesPlatform() => Set(ServiceSettings.Default, new RecordingUrlOpener(), new NoConsentNeeded(), null);

    public static ServiceSettings Settings { get; internal set; } = null!;

    public static IConsentService Consent { get; internal set; } = null!;

    public static IAuthService Auth { get; internal set; } = null!;

    public static IPushService Push { get; internal set; } = null!;

    public static ILeaderboardService Leaderboard { get; internal set; } = null!;

    public static IHttpTextClient Http { get; internal set; } = null!;

    public static ISupportDesk SupportDesk { get; internal set; } = null!;

    public static IAdQualityService AdQuality { get; internal set; } = null!;

    public static IUrlOpener UrlOpener { get; internal set; } = null!;

    /// <summary>The analytics service's id of this app install, asked asynchronously as the real service answers.</summary>
    public static Func<Task<string>> AppInstanceId { get; internal set; } = null!;

    /// <summary>Whether the game has installed its services yet.</summary>
    public static bool IsInstalled { get; internal set; }

    /// <summary>The local stand-ins with the given settings, opener and consent service; the leaderboard kept in the folder, if any.</summary>
    internal static void Install(ServiceSettings settings, IUrlOpener opener, IConsentService consent, string? dataFolder)
    {
        Set(settings, opener, consent, dataFolder);
        IsInstalled = true;
    }

    private static void Set(ServiceSettings settings, IUrlOpener opener, IConsentService consent, string? dataFolder)
    {
        Settings = settings;
        UrlOpener = opener;
        Consent = consent;
        Auth = new LocalAuthService();
        Push = new LocalPushService();
        Leaderboard = new LocalLeaderboardService(dataFolder);
        Http = new UnreachableHttpClient();
        SupportDesk = new LocalSupportDesk(settings.SupportDesk?.HelpUrl ?? "", opener);
        AdQuality = new LocalAdQualityService();
        AppInstanceId = static () => Task.FromResult(AnalyticsPlatform.DeviceUniqueIdentifier);
    }
}

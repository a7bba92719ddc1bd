using Pairfall.Game.Platform;
using Pairfall.Game.Shop;

namespace Pairfall.Game.Services;

/// <summary>
/// Installs the desktop's stand-ins for the platform's services (<see cref="ServicesPlatform"/>) and its store
/// (<see cref="StorePlatform"/>): pointed at the data folder at start-up, in memory for tests and runs without one.
/// </summary>
public static class LocalServices
{
    /// <summary>Reads services-settings.json of the data folder and keeps the leaderboard there; links open in the system's handler.</summary>
    public static void UseDataFolder(string dataFolder)
    {
        Use(ServiceSettings.Load(dataFolder), new SystemUrlOpener(), dataFolder);
        ServicesPlatform.Http = new HttpTextClient();
        StorePlatform.Current = new SandboxStore();
    }

    /// <summary>Local stand-ins in memory with the given settings (tests, headless runs without a data folder).</summary>
    public static void Use(ServiceSettings settings, IUrlOpener opener, string? dataFolder = null) =>
        ServicesPlatform.Install(settings, opener, new LocalConsentService(settings.ConsentRequired), dataFolder);

    /// <summary>Back to the defaults in memory, with a recording opener and the sandbox store (tests start clean).</summary>
    public static void Reset()
    {
        Use(ServiceSettings.Default, new RecordingUrlOpener());
        StorePlatform.Current = new SandboxStore();
    }
}

using Pairfall.Engine.Diagnostics;
using Pairfall.Game.Platform;

namespace Pairfall.Game.Ads;

/// <summary>Installs the game's own house adverts as the ad network.</summary>
public static class HouseAdverts
{
    /// <summary>The house adverts with the settings of ads-settings.json in the data folder.</summary>
    public static void Use(string? dataFolder)
    {
        var settings = HouseAdSettings.Load(dataFolder);
        Log.Info($"Ads: house adverts, {settings}");
        Use(settings);
    }

    public static void Use(HouseAdSettings settings) => AdNetwork.Use(() => new HouseAdNetwork(settings));
}

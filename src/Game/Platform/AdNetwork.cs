using Pairfall.Engine.Diagnostics;

namespace Pairfall.Game.Platform;

/// <summary>
/// Which ad network the game's adapter talks to. Start-up installs the house network of the data folder
/// (<see cref="UseHouse"/>) unless adverts are switched off; until then, and in tests, no advert ever loads.
/// The adapter asks for a fresh network when it starts, so each scene gets its own.
/// </summary>
public static class AdNetwork
{
    private static Func<IAdNetwork> _factory = static () => new NoAdNetwork();

    /// <summary>True while no network is installed: nothing will ever load, so no banner space is kept.</summary>
    public static bool IsOff { get; private set; } = true;

    public static Func<IAdNetwork> Factory
    {
        get => _factory;
        private set => _factory = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>A network as the factory makes it.</summary>
    public static IAdNetwork Create() => _factory();

    /// <summary>The game's own house adverts, with the settings of ads-settings.json in the data folder.</summary>
    public static void UseHouse(string? dataFolder)
    {
        var settings = HouseAdSettings.Load(dataFolder);
        Log.Info($"Ads: house adverts, {settings}");
        UseHouse(settings);
    }

    public static void UseHouse(HouseAdSettings settings)
    {
        _factory = () => new HouseAdNetwork(settings);
        IsOff = false;
    }

    /// <summary>Any network (tests use a scripted one).</summary>
    public static void Use(Func<IAdNetwork> factory)
    {
        Factory = factory;
        IsOff = false;
    }

    /// <summary>No adverts at all.</summary>
    public static void UseNone()
    {
        _factory = static () => new NoAdNetwork();
        IsOff = true;
    }
}

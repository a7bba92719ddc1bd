namespace Pairfall.Game.Platform;

/// <summary>
/// Which ad network the game's adapter talks to. Start-up installs the game's house network (Ads/HouseAdverts)
/// unless adverts are switched off; until then, and in tests, no advert ever loads.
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

    /// <summary>Any network: the house adverts, or a scripted one in tests.</summary>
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

namespace Pairfall.Game.Platform;

/// <summary>The store the shop sells through: the game installs its sandbox at start-up (until then
/// every purchase fails); tests put in their own.</summary>
public static class StorePlatform
{
    public static IStore Current { get; internal set; } = new UnavailableStore();
}

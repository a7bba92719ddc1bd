using Pairfall.Engine.Storage;
using Pairfall.Game.Platform;

namespace Pairfall.Game.Screens;

/// <summary>Sends the player to the game's store page and remembers that it did ("rate" = 1).</summary>
public static class RatingCotroller
{
    public const string RATE = "rate";

    public static void Rate()
    {
        RedirectRate();
        if (!isRated()) PlayerPrefs.SetInt(RATE, 1);
    }

    public static bool isRated() => PlayerPrefs.GetInt(RATE, 0) == 1;

    /// <summary>Opens the store's page of this game.</summary>
    public static void RedirectRate() => SystemServices.UrlOpener.Open(StorePageAddress(SystemServices.Links));

    public static string StorePageAddress(LinkSettings links) =>
        links.StorePageTemplate.Replace("{0}", Uri.EscapeDataString(links.ApplicationId), StringComparison.Ordinal);
}

using Pairfall.Engine.Storage;
using Pairfall.Game.Platform;

namespace Pairfall.Game.Screens;

/// <summary>Sends the player to the game's store page and remembers that it did ("rate" = 1).</summary>
public static class RatingCotroller
{
    public const string RATE = "rate";

    /// <summary>Opens the store page; only a page that opened counts as rated, so a refused link asks again later. True when it opened.</summary>
    public static bool Rate()
    {
        bool opened = RedirectRate();
        if (opened && !isRated()) PlayerPrefs.SetInt(RATE, 1);
        return opened;
    }

    /// <summary>Rates, and says so with the store page's address when the page cannot open (pause, rating prompt).</summary>
    public static void RateOrSay()
    {
        if (!Rate()) LinkFailure.SayNoBrowser(StorePageAddress(SystemServices.Links));
    }

    public static bool isRated() => PlayerPrefs.GetInt(RATE, 0) == 1;

    /// <summary>Opens the store's page of this game.</summary>
    public static bool RedirectRate() => ServicesPlatform.UrlOpener.Open(StorePageAddress(SystemServices.Links));

    public static string StorePageAddress(LinkSettings links) =>
        links.StorePageTemplate.Replace("{0}", Uri.EscapeDataString(links.ApplicationId), StringComparison.Ordinal);
}

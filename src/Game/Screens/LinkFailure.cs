using Pairfall.Game.Platform;
using Pairfall.Game.UI;

namespace Pairfall.Game.Screens;

/// <summary>
/// What the player is told when a link cannot open (no browser, no mail program, a refused address): the
/// address itself, so it can be typed in elsewhere. Screens without a line of their own show it as a toast.
/// </summary>
public static class LinkFailure
{
    /// <summary>Long enough to read an address.</summary>
    public const float SECONDS = 5f;

    public static string NoBrowser(string address) => "No browser could be opened. The address: " + address;

    public static string NoMailProgram(string mail) => "No mail program could be opened. Write to " + mail;

    /// <summary>Opens the link; when it cannot, says so with the address. True when it opened.</summary>
    public static bool OpenOrSay(string url)
    {
        bool opened = ServicesPlatform.UrlOpener.Open(url);
        if (!opened) SayNoBrowser(url);
        return opened;
    }

    public static void SayNoBrowser(string address) => Toast.Show(NoBrowser(address), SECONDS);
}

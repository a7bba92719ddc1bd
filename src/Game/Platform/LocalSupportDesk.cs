using Pairfall.Engine.Diagnostics;

namespace Pairfall.Game.Platform;

/// <summary>
/// The desktop's support desk: the help pages open in the player's browser, at the address of the settings,
/// with the player's pseudonymous id as the only parameter (escaped), so the pages can greet a known player.
/// </summary>
public sealed class LocalSupportDesk(string helpUrl, IUrlOpener opener) : ISupportDesk
{
    private string _userId = "";

    public event Action<string>? AuthenticationFailed
    {
        add { }
        remove { }
    }

    public bool IsInstalled { get; private set; }

    /// <summary>The last address the desk opened, for the screen's notice and for tests.</summary>
    public string LastOpened { get; private set; } = "";

    public void Install(string appId, string domain, IReadOnlyDictionary<string, object> options) => IsInstalled = true;

    public void Login(IReadOnlyDictionary<string, string> userData) => _userId = userData.GetValueOrDefault("userId", "");

    public bool ShowFAQs()
    {
        if (!IsInstalled)
        {
            Log.Warning("Support: the desk is not installed; nothing is shown");
            return false;
        }
        string address = _userId.Length == 0 ? helpUrl : $"{helpUrl}{(helpUrl.Contains('?') ? '&' : '?')}user={Uri.EscapeDataString(_userId)}";
        LastOpened = address;
        return opener.Open(address);
    }
}

namespace Pairfall.Game.Platform;

/// <summary>The in-game support desk: its help pages, with the player's data attached.</summary>
public interface ISupportDesk
{
    /// <summary>Raised with the reason when the desk refuses the player's data.</summary>
    event Action<string>? AuthenticationFailed;

    void Install(string appId, string domain, IReadOnlyDictionary<string, object> options);

    void Login(IReadOnlyDictionary<string, string> userData);

    /// <summary>Shows the help pages; false when they could not be shown.</summary>
    bool ShowFAQs();
}

/*
 * Judges an address by checks run in order, stopping at the first that fails and handing back its
 * reason, which stays empty on success; nothing is opened here.
 */
namespace Pairfall.Game.Platform;

/// <summary>Which links the game hands to the system: absolute mailto, http and https addresses, nothing else.</summary>
public static class UrlPolicy
{
    public static readonly IReadOnlyList<string> AllowedSchemes = ["mailto", "http", "https"];

    public static bool IsAllowed(string? url, out string reason)
    {
        reason = "";
        if (string.IsNullOrWhiteSpace(url))
        {
            reason = "empty address";
            return false;
        }
        // Looks at the raw text before parsing, because Uri trims outer spaces and escapes inner
        // ones, so such an address would otherwise pass.
        foreach (char c in url)
        {
            if (char.IsControl(c) || c == ' ')
            {
                reason = "the address holds spaces or control characters";
                return false;
            }
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            reason = "not an absolute address";
            return false;
        }
        string scheme = uri.Scheme.ToLowerInvariant();
        if (!AllowedSchemes.Contains(scheme))
        {
            reason = $"scheme '{scheme}' is not opened";
            return false;
        }
        // Mailto is exempt because a mail link may name no recipient and so have no host.
        if (scheme != "mailto" && string.IsNullOrEmpty(uri.Host))
        {
            reason = "no host";
            return false;
        }
        return true;
    }
}

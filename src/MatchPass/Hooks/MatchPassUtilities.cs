using System.Net.NetworkInformation;

namespace Pairfall.MatchPass.Hooks;

/// <summary>Small helpers the pass shares between its parts.</summary>
public static class MatchPassUtilities
{
    /// <summary>
    /// Answers whether the platform reports some network reachability. The desktop asks the operating system;
    /// the game or a test may put its own answer here.
    /// </summary>
    public static Func<bool> NetworkReachable { get; set; } = NetworkInterface.GetIsNetworkAvailable;

    public static bool HasInternetConnection()
    {
        try
        {
            return NetworkReachable();
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }
}

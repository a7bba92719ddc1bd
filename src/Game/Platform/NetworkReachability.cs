using System.Net.NetworkInformation;

namespace Pairfall.Game.Platform;

/// <summary>Whether some network is reachable, as the operating system reports it.</summary>
public static class NetworkReachability
{
    /// <summary>The question asked; tests replace it.</summary>
    public static Func<bool> Probe { get; internal set; } = AskSystem;

    public static bool IsReachable
    {
        get
        {
            try
            {
                return Probe();
            }
            catch (Exception e) when (e is NetworkInformationException or PlatformNotSupportedException or InvalidOperationException)
            {
                return false;
            }
        }
    }

    public static bool AskSystem() => NetworkInterface.GetIsNetworkAvailable();
}

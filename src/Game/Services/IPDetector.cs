using Pairfall.Engine.Scenes;
using Pairfall.Engine.Storage;

namespace Pairfall.Game.Services;

// Stand-in until IP detection is built; the real detector replaces it. It asks no server and only knows the
// address stored by an earlier run.
public sealed class IPDetector
{
    public const string CURRENT_IP = "current_ip";

    private static IPDetector? _instance;

    public static IPDetector instance => _instance ??= new IPDetector();

    public string ipAddress = "";

    public void RequestIP(Component owner) => ipAddress = PlayerPrefs.GetString(CURRENT_IP, "");

    /// <summary>The address when it is one, else the empty text.</summary>
    public string GetIPAddress() => System.Net.IPAddress.TryParse(ipAddress, out _) ? ipAddress : "";
}

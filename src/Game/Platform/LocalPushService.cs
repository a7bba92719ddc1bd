using Pairfall.Engine.Storage;

namespace Pairfall.Game.Platform;

/// <summary>
/// The desktop's push messaging: no server sends anything, so no message ever arrives; the registration token
/// is a locally made one, kept in the profile, and the notification permission is always granted.
/// </summary>
public sealed class LocalPushService : IPushService
{
    public const string TOKEN_KEY = "LocalPushToken";

    public event Action<string>? TokenReceived;

    public event Action<string>? MessageReceived
    {
        add { }
        remove { }
    }

    public string OperatingSystem => Environment.OSVersion.VersionString;

    public int PermissionRequests { get; private set; }

    public void Start()
    {
        string token = PlayerPrefs.GetString(TOKEN_KEY, "");
        if (token.Length == 0)
        {
            token = "local-" + Guid.NewGuid().ToString("N");
            PlayerPrefs.SetString(TOKEN_KEY, token);
        }
        // A real token arrives later and on another thread; so does this one.
        Task.Run(() => TokenReceived?.Invoke(token));
    }

    public bool HasPermission(string permission) => true;

    public void RequestPermission(string permission) => PermissionRequests++;
}

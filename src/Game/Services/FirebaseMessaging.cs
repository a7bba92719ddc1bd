using System.Globalization;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Storage;
using Pairfall.Game.Platform;
using Pairfall.Game.Profile;
using Pairfall.Game.RemoteConfig;

namespace FirebaseService;

/// <summary>
/// Push messages: once the cloud platform is ready it listens for the registration token and for messages,
/// and asks for the notification permission, at most once a calendar day, where the system needs it asked.
/// </summary>
public sealed class FirebaseMessaging : Component
{
    public const string DATE_TIME_TODAY = "DATE_TIME_TODAY";
    public const string POST_NOTIFICATIONS = "android.permission.POST_NOTIFICATIONS";

    /// <summary>Raised with the registration token when it arrives.</summary>
    public static Action<string>? EventOnTokenReceived;

    /// <summary>Raised with the sender of a message.</summary>
    public static Action<string>? EventOnMessageReceived;

    /// <summary>The registration token once received, else empty.</summary>
    public static string FirebaseMessagingToken = "";

#pragma warning disable IDE1006 // the scene's field name
    public bool _needToInit = true;
#pragma warning restore IDE1006

    private IPushService? _push;

    /// <summary>Today's day of the year; a test can move it.</summary>
    public Func<int> DayOfYear = static () => TimeFromEventHelper.TimeProvider.GetLocalNow().DayOfYear;

    protected override void Start() => FirebaseManager.CheckAndTryInit(Init);

    protected override void OnDestroy()
    {
        if (_push is null) return;
        _push.TokenReceived -= OnTokenReceived;
        _push.MessageReceived -= OnMessageReceived;
    }

    private void Init()
    {
        if (!_needToInit || IsDestroyed) return;
        _push = ServicesPlatform.Push;
        _push.TokenReceived += OnTokenReceived;
        _push.MessageReceived += OnMessageReceived;
        RequestNotificationPermission();
        _needToInit = false;
        _push.Start();
    }

    // The service calls from its own threads; the token and messages are handled at the start of a frame.
    private void OnTokenReceived(string token) => GameThreadDispatcher.Post(() =>
    {
        if (IsDestroyed || Scene.IsDisposed) return;
        FirebaseMessagingToken = token;
        Log.Info("Received Registration Token: ");
        EventOnTokenReceived?.Invoke(token);
    });

    private void OnMessageReceived(string sender) => GameThreadDispatcher.Post(() =>
    {
        Log.Info("Received a new message from: " + sender);
        EventOnMessageReceived?.Invoke(sender);
    });

    private void RequestNotificationPermission()
    {
        int today = DayOfYear();
        bool isToday = int.TryParse(PlayerPrefs.GetString(DATE_TIME_TODAY, ""), NumberStyles.None, CultureInfo.InvariantCulture, out int stored) && stored == today;
        int apiLevel = ApiLevel(_push!.OperatingSystem);
        bool permission = _push.HasPermission(POST_NOTIFICATIONS);
        Log.Error("IsToday: " + isToday);
        Log.Error("api level: " + apiLevel);
        Log.Error("permission: " + permission);
        if (apiLevel <= 32 || permission || isToday) return;
        _push.RequestPermission(POST_NOTIFICATIONS);
        PlayerPrefs.SetString(DATE_TIME_TODAY, today.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The system's API level: the three characters after the first "-" of its description, else 0.</summary>
    public static int ApiLevel(string operatingSystem)
    {
        int dash = operatingSystem.IndexOf('-');
        if (dash < 0 || dash + 4 > operatingSystem.Length) return 0;
        return int.TryParse(operatingSystem.AsSpan(dash + 1, 3).Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int level) ? level : 0;
    }
}

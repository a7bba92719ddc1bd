/*
 * Starts the ad-quality service once per component, then gives it a user id in a second,
 * asynchronous step. Init passes the key and two callbacks to the service; success sets _didInit
 * and asks the platform for the app instance id, which OnAppInstanceId stores in _userID and
 * forwards through SetUserID. The callbacks and the id's answer are brought to the game thread
 * first. _didInit and _userID are static, so they outlast the component, while _DidInitCall
 * belongs to one instance.
 */
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Hosting;
using Pairfall.Game.Platform;

namespace DIrorudove.ISAdQuality;

/// <summary>
/// Starts the ad-quality service with the app key of the settings (a secret: never logged) and hands it the
/// analytics id of this install as its user id. An empty key leaves this one service off.
/// </summary>
public sealed class ISAdQualityManager : SingletonMono<ISAdQualityManager>
{
    public enum Level
    {
        Verbose,
        Info,
        Warning,
        Error,
        None,
    }

#pragma warning disable IDE1006 // the framework's field names
    public static bool _didInit;
    public static string _userID = "";
    public bool _DidInitCall;
#pragma warning restore IDE1006

    public string adQualityAppKey = "";
    public Level LogLevel = Level.Info;
    public bool TestMode;

    private IAdQualityService _service = null!;

    protected override void Start()
    {
        Log.Info("ISAdQualityManager Awake " + GameObject.Name);
        Init();
    }

    public void Init()
    {
        if (_DidInitCall) return;
        // Set before the key is checked, so a call that ends on an empty key also uses up this
        // instance's one attempt.
        _DidInitCall = true;
        _service = ServicesPlatform.AdQuality;
        Log.Info("ISAdQualityManager init TestMode: " + TestMode + " " + GameObject.Name);
        // A key already set on the component wins; the settings are read only when it is empty.
        if (adQualityAppKey.Length == 0) adQualityAppKey = ServicesPlatform.Settings.AdQualityAppKey;
        if (adQualityAppKey.Length == 0)
        {
            Log.Error("Ad Quality can't init because app key is empty");
            return;
        }
        // _userID is whatever is known by now, which is the empty text until an id has been
        // fetched or set; an id obtained later goes through ChangeUserId instead.
        var config = new AdQualityConfig(_userID, TestMode: false, Logging: false,
            () => GameThreadDispatcher.Post(OnInitSuccess), error => GameThreadDispatcher.Post(() => OnInitFailed(error)));
        _service.Initialise(adQualityAppKey, config);
    }

    private void OnInitSuccess()
    {
        if (IsDestroyed || Scene.IsDisposed) return;
        _didInit = true;
        Log.Info("AdQuality init success");
        Log.Info("AdQuality - requesting the app instance id");
        Task<string> id;
        try
        {
            id = ServicesPlatform.AppInstanceId();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            id = Task.FromException<string>(e);
        }
        id.ContinueWithOnGameThread(OnAppInstanceId);
    }

    private void OnAppInstanceId(Task<string> task)
    {
        if (IsDestroyed || Scene.IsDisposed) return;
        if (task.IsCanceled) Log.Info("App instance ID fetch was canceled.");
        else if (task.IsFaulted) Log.Info("Encounted an error fetching app instance ID " + task.Exception?.GetBaseException().Message);
        else
        {
            Log.Info("App instance ID: " + task.Result);
            _userID = task.Result;
        }
        string now = Pairfall.Game.Profile.TimeFromEventHelper.Now().ToString("u", System.Globalization.CultureInfo.InvariantCulture);
        Log.Info("AdQuality - SetUserID date " + now);
        // A cancelled or failed fetch leaves _userID as it was, so an id from an earlier fetch is
        // still sent and only an empty one stops here.
        if (_userID.Length == 0) return;
        Log.Info("AdQuality - SetUserID : " + _userID + " date " + now);
        SetUserID(_userID);
    }

    public void SetUserID(string userId)
    {
        Log.Info("AdQuality - user id " + userId);
        if (_didInit) _service.ChangeUserId(userId);
    }

    private static void OnInitFailed(string error) => Log.Error("AdQuality init failed: " + error);

    /// <summary>Forgets the service's start (tests start afresh).</summary>
    internal static void Reset()
    {
        _didInit = false;
        _userID = "";
    }
}

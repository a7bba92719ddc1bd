using Pairfall.Engine.Diagnostics;
using Pairfall.Game.Platform;

namespace Pairfall.Game.RemoteConfig;

/// <summary>
/// The readiness gate of the cloud platform: everyone who uses the platform asks through here first, and
/// their callbacks run on the game's thread once its dependency check has succeeded.
/// </summary>
public static class FirebaseManager
{
    public static CloudApp? sInstance;
    public static List<Action> EventOnInitSuccess = [];
    public static bool sIsInitializing;

    public static bool HasInstance => sInstance is not null;

    /// <summary>Runs the callback once the platform is ready: at once if it is, else when the check under way succeeds.</summary>
    public static void CheckAndTryInit(Action callback)
    {
        if (sInstance is not null)
        {
            callback();
            return;
        }
        EventOnInitSuccess.Add(callback);
        if (sIsInitializing) return;
        sIsInitializing = true;

        var platform = CloudPlatform.Current;
        Task<DependencyStatus> check;
        try
        {
            check = platform.CheckAndFixDependenciesAsync();
        }
        catch (Exception e)
        {
            check = Task.FromException<DependencyStatus>(e);
        }
        check.ContinueWithOnGameThread(task => OnChecked(platform, task));
    }

    private static void OnChecked(ICloudPlatform platform, Task<DependencyStatus> task)
    {
        sIsInitializing = false;
        if (!task.IsCompletedSuccessfully || task.Result != DependencyStatus.Available)
        {
            object status = task.IsCompletedSuccessfully ? task.Result : task.Exception?.GetBaseException().Message ?? "cancelled";
            Log.Error(string.Format("Could not resolve all Firebase dependencies: {0}", status));
            return;
        }
        sInstance = platform.DefaultApp;
        var waiting = EventOnInitSuccess.ToArray();
        EventOnInitSuccess.Clear();
        foreach (var callback in waiting)
        {
            try
            {
                callback();
            }
            catch (Exception e)
            {
                // One failing user of the platform must not keep the others from starting.
                Log.Error($"A cloud platform readiness callback failed: {e}");
            }
        }
    }

    /// <summary>Forgets the platform (tests start each run afresh).</summary>
    internal static void Reset()
    {
        sInstance = null;
        EventOnInitSuccess = [];
        sIsInitializing = false;
    }
}

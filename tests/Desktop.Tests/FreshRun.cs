using Pairfall.Engine.Diagnostics;
using Pairfall.Game.Profile;
using Pairfall.Game.RemoteConfig;

namespace Pairfall.Desktop.Tests;

/// <summary>
/// The program's once-per-process state, put back between runs of the game in one test process: the remote
/// configuration fetches once per process and the game quiets the log, as a real start expects.
/// </summary>
public sealed class FreshRun : IDisposable
{
    private readonly LogLevel _minimumLevel = Log.MinimumLevel;
    private readonly bool _enabled = Log.Enabled;
    private readonly bool _toConsole = Log.ToConsole;

    public FreshRun() => Reset();

    public void Dispose()
    {
        Reset();
        (Log.MinimumLevel, Log.Enabled, Log.ToConsole) = (_minimumLevel, _enabled, _toConsole);
    }

    private static void Reset()
    {
        FirebaseRemoteConfigMgr.ResetToInitialValues();
        FirebaseManager.Reset();
        GameData.ForgetLevelOnce();
    }
}

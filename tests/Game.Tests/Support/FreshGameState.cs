using DIrorudove.ISAdQuality;
using FirebaseService;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Storage;
using Pairfall.Game.Level;
using Pairfall.Game.Platform;
using Pairfall.Game.Profile;
using Pairfall.Game.RemoteConfig;
using Pairfall.Game.Services;

namespace Pairfall.Game.Tests.Support;

/// <summary>
/// Base of tests that touch the game's process-wide state: a new player's empty store, remote values before
/// any fetch, the local platform without a source, the system clock. Restored again after each test.
/// </summary>
public abstract class FreshGameState : IDisposable
{
    protected FreshGameState()
    {
        Reset();
        Store = new MemoryKeyValueStore();
        PlayerPrefs.Use(Store);
    }

    protected MemoryKeyValueStore Store { get; }

    public virtual void Dispose()
    {
        Reset();
        PlayerPrefs.Use(new MemoryKeyValueStore());
        GC.SuppressFinalize(this);
    }

    private static void Reset()
    {
        FirebaseRemoteConfigMgr.ResetToInitialValues();
        FirebaseManager.Reset();
        CurrencyHelper.Reset();
        GameThreadDispatcher.Clear();
        CloudPlatform.Current = new LocalCloudPlatform(new LocalRemoteConfigClient(RemoteConfigSource.None));
        TimeFromEventHelper.TimeProvider = TimeProvider.System;
        Constant.MIN_TIME_MERGE_OBJECT = 2f;
        GameData.ForgetLevelOnce();
        LocalServices.Reset();
        IPDetector.Reset();
        FirebaseAuth.Reset();
        ISAdQualityManager.Reset();
        DeepLinkManager.LaunchUrl = null;
        Log.Enabled = false;
    }
}

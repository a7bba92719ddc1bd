using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Storage;
using Pairfall.Game;
using Pairfall.Game.Ads;
using Pairfall.Game.Platform;
using Pairfall.Game.Profile;
using Pairfall.Game.Profile.Snapshot;
using Pairfall.Game.RemoteConfig;
using Pairfall.Game.Services;

namespace Pairfall.Desktop;

/// <summary>
/// The player's store, opening on a worker, and what is set up on it once it is open: the level journal, the
/// remote configuration, analytics, adverts, services and links. The window's splash asks
/// <see cref="TryFinish"/> each frame, so it keeps drawing while the store waits (for another program's lock,
/// say); a run without a splash calls <see cref="Finish"/>. Disposing takes it all down again.
/// </summary>
public sealed class ProfileStart : IDisposable
{
    private readonly Task<IKeyValueStore> _opening;
    private readonly string? _dataDir;
    private readonly GameOptions _options;
    private IKeyValueStore? _store;
    private IDisposable? _analytics;
    private bool _finished;

    public ProfileStart(Task<IKeyValueStore> opening, string? dataDir, GameOptions options)
    {
        _opening = opening;
        _dataDir = dataDir;
        _options = options;
    }

    /// <summary>Finishes if the store is open; false (at once) while it is still opening.</summary>
    public bool TryFinish()
    {
        if (!_finished && !_opening.IsCompleted) return false;
        Finish();
        return true;
    }

    /// <summary>Waits for the store and sets the game up on it (once).</summary>
    public void Finish()
    {
        if (_finished) return;
        _finished = true;
        _store = _opening.GetAwaiter().GetResult();
        PlayerPrefs.Use(_store);
        // The level journal: a level in progress written after every pair, so even a killed game resumes it.
        if (_dataDir is not null) SaveLoadManager.UseJournal(Path.Combine(_dataDir, SnapshotJournal.FILE_NAME));
        Log.Info($"{GameInfo.Title} starting: data in {_dataDir ?? "memory"}{(_options.Scene is null ? "" : $", scene '{_options.Scene}'")}");
        // The remote configuration reads from the option, else from remote-config.json in the data folder.
        var remote = RemoteConfigSource.Choose(_options.RemoteConfig, _dataDir);
        CloudPlatform.Current = new LocalCloudPlatform(new LocalRemoteConfigClient(remote));
        Log.Info($"Remote configuration source: {remote}");
        // Analytics, attribution and social events go to analytics.jsonl; their settings to analytics-settings.json.
        // A run on a profile in memory records none.
        _analytics = _dataDir is null ? null : AnalyticsPlatform.UseDataFolder(_dataDir);
        // Adverts: the house network with ads-settings.json of the data folder, or none.
        if (_options.Ads == AdsMode.House) HouseAdverts.Use(_dataDir);
        else AdNetwork.UseNone();
        // Consent, accounts, leaderboard and support read services-settings.json; without a folder they stay in memory.
        if (_dataDir is null) LocalServices.Reset();
        else LocalServices.UseDataFolder(_dataDir);
        DeepLinkManager.LaunchUrl = _options.DeepLink;
        // The store page and the store search: fixed addresses from links-settings.json.
        SystemServices.UseLinks(LinkSettings.Load(_dataDir));
    }

    public void Dispose()
    {
        SaveLoadManager.CloseJournal();
        AnalyticsPlatform.Reset();
        SystemServices.Reset();
        AdNetwork.UseNone();
        _analytics?.Dispose();
        PlayerPrefs.Use(new MemoryKeyValueStore());
        if (_store is not null) _store.Dispose();
        else CloseWhenOpen();
    }

    // A game that ended before its store opened leaves the store unused: it is closed once it has opened.
    private void CloseWhenOpen()
    {
        try
        {
            _opening.GetAwaiter().GetResult().Dispose();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning($"Profile store: not opened ({e.Message})");
        }
    }
}

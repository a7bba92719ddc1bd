/*
 * Ties the matcher's events to SaveLoadManager: Start subscribes, each removed pair then triggers
 * a save, each spawn start reserves room for the level, and OnDestroy unsubscribes.
 */
using Pairfall.Engine.Scenes;
using Pairfall.Game.Match;

namespace Pairfall.Game.Profile.Snapshot;

/// <summary>Hands every pair that has gone to the level journal, so a killed game resumes from the last pair.</summary>
public sealed class SnapshotAutosave : Component
{
    private GameLogicController? _matcher;
    private Action? _onPair;
    private Action? _onSpawn;

    protected override void Start()
    {
        _matcher = GameLogicController.InstanceOrNull;
        // Start does not look again, so without a matcher here this component saves nothing.
        if (_matcher is null) return;
        _onPair ??= SaveLoadManager.SaveAfterPair;
        _onSpawn ??= ReserveForLevel;
        _matcher.PairRemoved += _onPair;
        _matcher.SpawnStarted += _onSpawn;
    }

    protected override void OnDestroy()
    {
        if (_matcher is null) return;
        if (_onPair is not null) _matcher.PairRemoved -= _onPair;
        if (_onSpawn is not null) _matcher.SpawnStarted -= _onSpawn;
    }

    private static void ReserveForLevel()
    {
        // Reads the pair count when spawning starts, not at subscription; without a GameManager
        // nothing is reserved.
        if (GameManager.HasInstance) SaveLoadManager.Reserve(GameManager.I.ObjectCount);
    }
}

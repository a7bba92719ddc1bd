using Pairfall.Engine.Scenes;
using Pairfall.Game.Match;

namespace Pairfall.Game.Profile.Snapshot;

/// <summary>Hands every pair that has gone to the level journal, so a killed game resumes from the last pair.</summary>
public sealed class SnapshotAutosave : Component
{
    private GameLogicController? _matcher;
    private Action? _onPair;

    protected override void Start()
    {
        _matcher = GameLogicController.InstanceOrNull;
        if (_matcher is null) return;
        _onPair ??= SaveLoadManager.SaveAfterPair;
        _matcher.PairRemoved += _onPair;
    }

    protected override void OnDestroy()
    {
        if (_matcher is not null && _onPair is not null) _matcher.PairRemoved -= _onPair;
    }
}

using Pairfall.Engine.Scenes;
using Pairfall.Game.Match;
using Pairfall.Game.Profile;

namespace Pairfall.Game.App;

/// <summary>Starts play at once, before the home screen exists: the stored level, or the one asked for.</summary>
public sealed class LevelStarter : Component
{
    /// <summary>A level index to start instead of the stored one (a developer option).</summary>
    public int? Level { get; init; }

    protected override void Start()
    {
        if (Level is int level) GameData.SetCurrentLevel(level);
        GameManager.I.StartNewLevel(false);
    }
}

using Pairfall.Game.Level.Catalogue;

namespace Pairfall.Game.App;

/// <summary>What the main scene is built with; the defaults are the game's.</summary>
public sealed class MainSceneOptions
{
    /// <summary>Keeps the debug log on after start instead of switching it off as the game does.</summary>
    public bool KeepLogOn { get; init; }

    /// <summary>The models of the tutorial level, one per pair.</summary>
    public IReadOnlyList<ModelTemplate> TutorialModels { get; init; } = [];

    /// <summary>The clips of the heap pouring in.</summary>
    public IReadOnlyList<string> SpawnClips { get; init; } = [];
}

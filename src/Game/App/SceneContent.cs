using Pairfall.Game.Level.Catalogue;

namespace Pairfall.Game.App;

/// <summary>The catalogue's models the main scene is built with beyond the play-area pieces: those of the tutorial.</summary>
public static class SceneContent
{
    public const string TutorialFolder = "Models/Tutorial";

    /// <summary>The rattle of the heap pouring in, played one after another.</summary>
    public static readonly IReadOnlyList<string> SpawnClips = ["Spawn_01", "Spawn_02", "Spawn_03"];

    /// <summary>The scene options; without tutorial models of its own the first models of "Default" serve.</summary>
    public static MainSceneOptions Options(bool keepLogOn = false)
    {
        var tutorial = ModelCatalogue.Load(TutorialFolder);
        if (tutorial.Count == 0) tutorial = [.. ModelCatalogue.LoadPack("Default").Take(3)];
        return new MainSceneOptions { KeepLogOn = keepLogOn, TutorialModels = [.. tutorial.Take(4)], SpawnClips = SpawnClips };
    }
}

using Pairfall.Game.Level.Catalogue;

namespace Pairfall.Game.App;

/// <summary>The catalogue's models the main scene is built with beyond the play-area pieces: those of the tutorial.</summary>
public static class SceneContent
{
    public const string TutorialFolder = "Models/Tutorial";
    /// <summary>The scene options; without tutorial models of its own the first models of "Default" serve.</summary>
    public static MainSceneOptions Options(bool keepLogOn = false)
    {
        var tutorial = ModelCatalogue.Load(TutorialFolder);
        if (tutorial.Count == 0) tutorial = [.. ModelCatalogue.LoadPack("Default").Take(3)];
        return new MainSceneOptions { KeepLogOn = keepLogOn, TutorialModels = [.. tutorial.Take(4)] };
    }
}

using Pairfall.Game.Level.Catalogue;

namespace Pairfall.Game.App;

/// <summary>The catalogue's pieces of the main scene: the tutorial models and the looks of floor, walls and chute.</summary>
public static class SceneContent
{
    public const string TutorialFolder = "Models/Tutorial";
    public const string SceneFolder = "Models/Scene";

    /// <summary>The scene options with whatever the catalogue offers; missing pieces are simply left out.</summary>
    public static MainSceneOptions Options(bool keepLogOn = false)
    {
        var tutorial = ModelCatalogue.Load(TutorialFolder);
        if (tutorial.Count == 0) tutorial = [.. ModelCatalogue.LoadPack("Default").Take(3)];
        var scene = ModelCatalogue.Load(SceneFolder);
        return new MainSceneOptions
        {
            KeepLogOn = keepLogOn,
            TutorialModels = [.. tutorial.Take(4)],
            FloorModel = Find(scene, "Floor"),
            WallModel = Find(scene, "Wall"),
            ChuteModel = Find(scene, "Chute"),
        };
    }

    private static ModelTemplate? Find(IReadOnlyList<ModelTemplate> models, string name) =>
        models.FirstOrDefault(m => string.Equals(m.Name, name, StringComparison.OrdinalIgnoreCase));
}

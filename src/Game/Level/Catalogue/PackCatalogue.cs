namespace Pairfall.Game.Level.Catalogue;

/// <summary>The packs of the catalogue in their order: the built-in "Default", then the unlockable packs.</summary>
public static class PackCatalogue
{
    public const string DefaultPack = "Default";

    /// <summary>The first-level models and the play area's pieces, apart from the packs.</summary>
    public const string TutorialFolder = "Models/Tutorial";
    public const string SceneFolder = "Models/Scene";

    public static IReadOnlyList<string> Names { get; } = [DefaultPack, .. NewPackController.packNames];

    /// <summary>The first-level models, two objects of each laid out on the tutorial grid.</summary>
    public static IReadOnlyList<ModelTemplate> TutorialModels() => ModelCatalogue.Load(TutorialFolder);
}

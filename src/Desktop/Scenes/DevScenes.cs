using Pairfall.Engine.Scenes;

namespace Pairfall.Desktop.Scenes;

/// <summary>
/// Developer scenes picked with --scene NAME: each name maps to a builder that fills the (current, empty)
/// scene. Add a scene with one line in the table.
/// </summary>
public static class DevScenes
{
    private static readonly Dictionary<string, Action<Scene>> Builders = new(StringComparer.OrdinalIgnoreCase)
    {
        ["demo"] = DemoScene.Build,
        ["catalogue"] = CatalogueScene.Build,
        ["ui-gallery"] = UiGalleryScene.Build,
        ["house-ads"] = HouseAdsScene.Build,
        ["popups"] = PopupTourScene.Build,
        [CrashScene.Name] = CrashScene.Build,
    };

    public static IEnumerable<string> Names => Builders.Keys.Order(StringComparer.Ordinal);

    public static bool Contains(string name) => Builders.ContainsKey(name);

    /// <summary>Fills the scene with the named developer scene; throws for an unknown name.</summary>
    public static void Build(string name, Scene scene)
    {
        if (!Builders.TryGetValue(name, out var build))
            throw new ArgumentException($"Unknown scene '{name}'. Known scenes: {string.Join(", ", Names)}.", nameof(name));
        build(scene);
    }
}

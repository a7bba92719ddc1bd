using System.Text.Json.Nodes;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Json;
using Pairfall.Engine.Rendering.Modeling;

namespace Pairfall.Game.Level.Catalogue;

/// <summary>
/// One data file of a model folder, read but not yet built: <c>{"theme": "...", "models": [model, ...]}</c>
/// (or a single model object). A model that does not read is logged and left out; the rest of the file still loads.
/// </summary>
public sealed class ModelFile
{
    public string Theme { get; private init; } = "";

    public IReadOnlyList<ModelDescription> Descriptions { get; private init; } = [];

    /// <summary>The pack this one brings back in new shapes ("Pack23"), or empty: its models and theirs are kin.</summary>
    public string VariantOf { get; private init; } = "";

    public static ModelFile Read(string path, string folder)
    {
        string text = File.ReadAllText(path);
        if (!JsonTree.TryParse(text, out var root, out var error))
            throw new FormatException($"{Path.GetFileName(path)} is not JSON: {error}");
        JsonArray list = root switch
        {
            JsonObject obj when obj["models"] is JsonArray array => array,
            JsonObject obj when obj["parts"] is not null => [obj.DeepClone()],
            _ => throw new FormatException($"{Path.GetFileName(path)} has no \"models\" list"),
        };
        var descriptions = new List<ModelDescription>(list.Count);
        foreach (var node in list)
        {
            try
            {
                descriptions.Add(ModelJson.ReadModel(node));
            }
            catch (FormatException e)
            {
                Log.Error($"Skipped a model of {folder}: {e.Message}");
            }
        }
        return new ModelFile
        {
            Theme = JsonTree.GetString(root, "theme") ?? "",
            VariantOf = JsonTree.GetString(root, "variantOf") ?? "",
            Descriptions = descriptions,
        };
    }
}

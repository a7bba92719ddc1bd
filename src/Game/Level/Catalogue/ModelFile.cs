using System.Text.Json.Nodes;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Json;
using Pairfall.Engine.Rendering.Modeling;

namespace Pairfall.Game.Level.Catalogue;

/// <summary>
/// One data file of a model folder: <c>{"theme": "...", "models": [model, ...]}</c> (or a single model object).
/// A model that does not read or build is logged and left out; the rest of the file still loads.
/// </summary>
public sealed class ModelFile
{
    public string Theme { get; private init; } = "";

    public IReadOnlyList<ModelTemplate> Models { get; private init; } = [];

    public static ModelFile Read(string path, string folder)
    {
        string text = File.ReadAllText(path);
        if (!JsonTree.TryParse(text, out var root, out var error))
            throw new FormatException($"{Path.GetFileName(path)} is not JSON: {error}");
        var models = new List<ModelTemplate>();
        JsonArray list = root switch
        {
            JsonObject obj when obj["models"] is JsonArray array => array,
            JsonObject obj when obj["parts"] is not null => [obj.DeepClone()],
            _ => throw new FormatException($"{Path.GetFileName(path)} has no \"models\" list"),
        };
        foreach (var node in list)
        {
            try
            {
                var description = ModelJson.ReadModel(node);
                models.Add(new ModelTemplate(description, ModelMeshBuilder.Build(description), folder));
            }
            catch (FormatException e)
            {
                Log.Error($"Skipped a model of {folder}: {e.Message}");
            }
        }
        return new ModelFile { Theme = JsonTree.GetString(root, "theme") ?? "", Models = models };
    }
}

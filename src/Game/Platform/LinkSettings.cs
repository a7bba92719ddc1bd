using System.Text.Json.Nodes;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Json;

namespace Pairfall.Game.Platform;

/// <summary>
/// The store addresses the game opens, from links-settings.json in the data folder (the support mail and the
/// help pages are the platform services' settings):
/// <code>
/// { "storePageTemplate": "https://.../{0}", "storeSearch": "https://...", "applicationId": "..." }
/// </code>
/// Every member is optional; a missing file gives the defaults, a malformed file or member logs one line and
/// keeps the default of what it could not read.
/// </summary>
public sealed record LinkSettings
{
    public const string FileName = "links-settings.json";

    public static readonly LinkSettings Default = new();

    /// <summary>The store's page of this game; "{0}" stands for the application identifier.</summary>
    public string StorePageTemplate { get; init; } = "https://store.pairfall.example/apps/{0}";

    /// <summary>The store's search for the maker's other games.</summary>
    public string StoreSearch { get; init; } = "https://store.pairfall.example/search?q=Pairfall%20Studio";

    public string ApplicationId { get; init; } = "app.pairfall.game";

    public static LinkSettings Load(string? dataFolder)
    {
        if (string.IsNullOrEmpty(dataFolder)) return Default;
        string path = Path.Combine(dataFolder, FileName);
        return SettingsFile.TryReadPath(path, "Link settings", out string text) ? Parse(text, path) : Default;
    }

    public static LinkSettings Parse(string text, string source)
    {
        if (!JsonTree.TryParse(text, out var node, out string? error) || node is not JsonObject root)
        {
            Log.Error($"Link settings: {source} is not a JSON object ({error ?? "wrong kind of value"}); defaults are used");
            return Default;
        }
        var d = Default;
        return new LinkSettings
        {
            StorePageTemplate = Text(root, "storePageTemplate", d.StorePageTemplate, source),
            StoreSearch = Text(root, "storeSearch", d.StoreSearch, source),
            ApplicationId = Text(root, "applicationId", d.ApplicationId, source),
        };
    }

    private static string Text(JsonObject root, string name, string fallback, string source)
    {
        if (!root.TryGetPropertyValue(name, out var value) || value is null) return fallback;
        if (value is JsonValue v && v.TryGetValue(out string? s) && !string.IsNullOrWhiteSpace(s)) return s.Trim();
        Log.Error($"Link settings: {source} member '{name}' is not a text; the default is used");
        return fallback;
    }
}

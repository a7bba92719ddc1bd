using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Json;

namespace Pairfall.Game.Platform;

/// <summary>
/// The analytics stand-ins' settings, from analytics-settings.json in the data folder:
/// <code>
/// { "AppsflyerSettings": { "appsflyerDevKey": "", "iOSAppId": "", "host": "" }, "maxFileBytes": 4194304 }
/// </code>
/// Every member is optional. A missing file gives the defaults (no attribution key: attribution stays off); a
/// malformed file or member logs one line and keeps the defaults. Values are never logged: the key is a secret.
/// </summary>
public sealed record AnalyticsSettings
{
    public const string FileName = "analytics-settings.json";

    /// <summary>The smallest file size limit accepted, so a typo cannot rotate the file at every line.</summary>
    public const long MinFileBytes = 64 * 1024;

    public static readonly AnalyticsSettings Default = new();

    public string AttributionDevKey { get; init; } = "";

    public string AttributionAppId { get; init; } = "";

    public string AttributionHost { get; init; } = "";

    public long MaxFileBytes { get; init; } = JsonLinesAnalyticsFile.DefaultMaxBytes;

    public static AnalyticsSettings Load(string? dataFolder) =>
        SettingsFile.TryRead(dataFolder, FileName, "Analytics settings", out string text, out string path) ? Parse(text, path) : Default;

    public static AnalyticsSettings Parse(string text, string source)
    {
        if (!JsonTree.TryParse(text, out var node, out string? error) || node is not JsonObject root)
        {
            Log.Error($"Analytics settings: {source} is not a JSON object ({error ?? "wrong kind of value"}); defaults are used");
            return Default;
        }
        try
        {
            var settings = Default;
            if (root["AppsflyerSettings"] is JsonNode attributionNode)
            {
                if (attributionNode is JsonObject attribution)
                {
                    settings = settings with
                    {
                        AttributionDevKey = Text(attribution, "appsflyerDevKey", source),
                        AttributionAppId = Text(attribution, "iOSAppId", source),
                        AttributionHost = Text(attribution, "host", source),
                    };
                }
                else
                {
                    Log.Warning($"Analytics settings: \"AppsflyerSettings\" in {source} is not an object; attribution stays off");
                }
            }
            if (root["maxFileBytes"] is JsonNode sizeNode)
            {
                if (sizeNode is JsonValue v && v.TryGetValue(out long size) && size >= MinFileBytes)
                    settings = settings with { MaxFileBytes = size };
                else
                    Log.Warning($"Analytics settings: \"maxFileBytes\" in {source} is not a whole number of at least {MinFileBytes.ToString(CultureInfo.InvariantCulture)}; {JsonLinesAnalyticsFile.DefaultMaxBytes.ToString(CultureInfo.InvariantCulture)} is used");
            }
            return settings;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or JsonException)
        {
            Log.Error($"Analytics settings: {source} cannot be read ({e.Message}); defaults are used");
            return Default;
        }
    }

    private static string Text(JsonObject section, string name, string source)
    {
        var node = section[name];
        if (node is null) return "";
        if (node is JsonValue v && v.TryGetValue(out string? text)) return text.Trim();
        Log.Warning($"Analytics settings: \"{name}\" in {source} is not a text; it is left empty");
        return "";
    }
}

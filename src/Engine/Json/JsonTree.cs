using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pairfall.Engine.Json;

/// <summary>
/// JSON helpers. Trees are <see cref="JsonNode"/>s (objects keep their member order); text is written
/// compactly. Parsing never throws: a malformed text gives null and the reason.
/// </summary>
public static class JsonTree
{
    /// <summary>Compact output that keeps non-ASCII letters readable.</summary>
    public static readonly JsonSerializerOptions CompactOptions = new()
    {
        WriteIndented = false,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static readonly JsonDocumentOptions DocumentOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
        MaxDepth = 64,
        // A repeated member would otherwise give a tree that throws when first read.
        AllowDuplicateProperties = false,
    };

    public static bool TryParse(string? text, out JsonNode? node, out string? error)
    {
        node = null;
        error = null;
        if (string.IsNullOrWhiteSpace(text))
        {
            error = "empty text";
            return false;
        }
        try
        {
            node = JsonNode.Parse(text, documentOptions: DocumentOptions);
            return true;
        }
        catch (JsonException e)
        {
            error = e.Message;
            return false;
        }
    }

    public static JsonNode? ParseOrNull(string? text) => TryParse(text, out var node, out _) ? node : null;

    public static string Write(JsonNode? node) => node is null ? "null" : node.ToJsonString(CompactOptions);

    /// <summary>Maps a text onto a record type; null when the text does not fit.</summary>
    public static T? Deserialize<T>(string? text, JsonSerializerOptions? options = null) where T : class
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        try
        {
            return JsonSerializer.Deserialize<T>(text, options ?? CompactOptions);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            return null;
        }
    }

    public static string Serialize<T>(T value, JsonSerializerOptions? options = null) =>
        JsonSerializer.Serialize(value, options ?? CompactOptions);

    /// <summary>A member as an int when it is a JSON number that fits; else the fallback.</summary>
    public static int GetInt(JsonNode? parent, string name, int fallback)
    {
        if (parent is JsonObject obj && obj[name] is JsonValue value && value.TryGetValue(out JsonElement e)
            && e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out int result))
            return result;
        if (parent is JsonObject o && o[name] is JsonValue v && v.TryGetValue(out int direct)) return direct;
        return fallback;
    }

    public static float GetFloat(JsonNode? parent, string name, float fallback)
    {
        if (parent is JsonObject obj && obj[name] is JsonValue value)
        {
            if (value.TryGetValue(out JsonElement e) && e.ValueKind == JsonValueKind.Number && e.TryGetDouble(out double d)) return (float)d;
            if (value.TryGetValue(out double direct)) return (float)direct;
        }
        return fallback;
    }

    public static string? GetString(JsonNode? parent, string name)
    {
        if (parent is JsonObject obj && obj[name] is JsonValue value && value.TryGetValue(out string? s)) return s;
        return null;
    }
}

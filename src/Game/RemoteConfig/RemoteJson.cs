using System.Text.Json;
using System.Text.Json.Nodes;
using Pairfall.Engine.Json;

namespace Pairfall.Game.RemoteConfig;

/// <summary>Reads remote JSON texts without ever throwing: a text is accepted only as a whole, well-formed object.</summary>
public static class RemoteJson
{
    public static bool TryParseObject(string? text, out JsonObject root, out string error)
    {
        root = null!;
        if (!JsonTree.TryParse(text, out var node, out string? reason))
        {
            error = reason ?? "not JSON";
            return false;
        }
        if (node is not JsonObject obj)
        {
            error = "not a JSON object";
            return false;
        }
        root = obj;
        error = "";
        return true;
    }

    private static readonly JsonDocumentOptions LenientOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
        MaxDepth = 64,
        AllowDuplicateProperties = true,
    };

    /// <summary>
    /// An object read as written, repeated member names included (the reader walks the members in order), for
    /// values whose meaning is defined member by member. The caller disposes the document.
    /// </summary>
    public static bool TryParseLenientObject(string? text, out JsonDocument document, out string error)
    {
        document = null!;
        if (string.IsNullOrWhiteSpace(text))
        {
            error = "empty text";
            return false;
        }
        try
        {
            var parsed = JsonDocument.Parse(text, LenientOptions);
            if (parsed.RootElement.ValueKind != JsonValueKind.Object)
            {
                parsed.Dispose();
                error = "not a JSON object";
                return false;
            }
            document = parsed;
            error = "";
            return true;
        }
        catch (JsonException e)
        {
            error = e.Message;
            return false;
        }
    }
}

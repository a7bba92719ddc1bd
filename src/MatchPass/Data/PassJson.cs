using System.Text.Json.Nodes;
using Pairfall.Engine.Json;

namespace Pairfall.MatchPass.Data;

/// <summary>
/// Parses the pass's JSON texts so that reading them later cannot throw. A tree's objects are only checked
/// for repeated member names when first touched, so the whole tree is touched here, once.
/// </summary>
internal static class PassJson
{
    public static bool TryParse(string? text, out JsonNode? node, out string? error)
    {
        if (!JsonTree.TryParse(text, out node, out error)) return false;
        try
        {
            Touch(node);
            return true;
        }
        catch (ArgumentException e)
        {
            node = null;
            error = e.Message;
            return false;
        }
    }

    private static void Touch(JsonNode? node)
    {
        switch (node)
        {
            case JsonObject obj:
                foreach (KeyValuePair<string, JsonNode?> member in obj) Touch(member.Value);
                break;
            case JsonArray array:
                foreach (JsonNode? item in array) Touch(item);
                break;
        }
    }
}

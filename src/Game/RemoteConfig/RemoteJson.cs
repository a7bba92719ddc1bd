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
}

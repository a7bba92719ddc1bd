using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Pairfall.Engine.Json;

namespace RewardCheckPoint;

/// <summary>
/// The reward bar's configuration, the remote value "RewardCheckPoint":
/// <c>{"CheckPointType":2,"DrivenByRange":[30,60,90],"DrivenByIndex":{"60":[40],"70":[50],"100":[30,80]}}</c>.
/// </summary>
public sealed class CheckPointConfig
{
    public CheckPointType CheckPointType = CheckPointType.None;

    /// <summary>By range: only how many of these lie below the pair count matters.</summary>
    public List<int> DrivenByRange = [];

    /// <summary>By index: least pair count → the check point targets (pairs matched) for levels from that size up.</summary>
    public Dictionary<int, List<int>> DrivenByIndex = [];

    /// <summary>True for the two types that place check points; any other number switches the bar off.</summary>
    public bool IsActive => CheckPointType is CheckPointType.ByRange or CheckPointType.ByIndex;

    /// <summary>
    /// Reads a configuration text. It is refused as a whole (with the reason) when it is not a JSON object,
    /// when a member has the wrong shape, or when a by-range configuration has no thresholds.
    /// </summary>
    public static bool TryParse(string? text, out CheckPointConfig config, out string error)
    {
        config = new CheckPointConfig();
        if (!JsonTree.TryParse(text, out var node, out string? reason) || node is not JsonObject root)
        {
            error = reason ?? "not a JSON object";
            return false;
        }
        if (!TryInt(root["CheckPointType"], out int type))
        {
            error = "\"CheckPointType\" is not a whole number";
            return false;
        }
        config.CheckPointType = (CheckPointType)type;
        if (root["DrivenByRange"] is { } range && !TryList(range, out config.DrivenByRange))
        {
            error = "\"DrivenByRange\" is not a list of whole numbers";
            return false;
        }
        if (root["DrivenByIndex"] is { } index)
        {
            if (index is not JsonObject map)
            {
                error = "\"DrivenByIndex\" is not an object";
                return false;
            }
            foreach (var (name, value) in map)
            {
                if (!int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int key) || !TryList(value, out var targets))
                {
                    error = $"\"DrivenByIndex\" member \"{name}\" is not a pair count with a list of whole numbers";
                    return false;
                }
                config.DrivenByIndex[key] = targets;
            }
        }
        if (config.CheckPointType == CheckPointType.ByRange && config.DrivenByRange.Count == 0)
        {
            error = "by range without any \"DrivenByRange\" thresholds";
            return false;
        }
        error = "";
        return true;
    }

    private static bool TryInt(JsonNode? node, out int value)
    {
        value = 0;
        if (node is not JsonValue v || v.GetValueKind() != JsonValueKind.Number) return false;
        return v.TryGetValue(out value);
    }

    private static bool TryList(JsonNode? node, out List<int> list)
    {
        list = [];
        if (node is not JsonArray array) return false;
        foreach (var item in array)
        {
            if (!TryInt(item, out int n)) return false;
            list.Add(n);
        }
        return true;
    }
}

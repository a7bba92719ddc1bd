using System.Text.Json.Nodes;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Json;
using Pairfall.Engine.Storage;

namespace Pairfall.MatchPass.Data;

/// <summary>The objects won from the pass, kept as {"ClaimedObjects":[{"PackName":…,"ObjectName":…},…]}.</summary>
public sealed class MissionPassClaimedObject
{
    public const string StorageKey = MatchPassConstant.Prefix + MatchPassObjectPackData.MissionPassObjectList;

    private static MissionPassClaimedObject? _instance;
    private readonly List<MissionPassObject> _claimedObjects = [];

    /// <summary>The list, read from the store on first use.</summary>
    public static MissionPassClaimedObject Instance => _instance ??= Load();

    public IReadOnlyList<MissionPassObject> ClaimedObjects => _claimedObjects;

    /// <summary>Reads the stored list; a missing, empty or unreadable text gives an empty list (the last with an error).</summary>
    public static MissionPassClaimedObject Load()
    {
        var list = new MissionPassClaimedObject();
        string text = GetData();
        if (string.IsNullOrEmpty(text)) return list;
        if (!JsonTree.TryParse(text, out JsonNode? node, out string? error) || node?["ClaimedObjects"] is not JsonArray items)
        {
            Log.Error($"The claimed pass objects could not be read ({error ?? "no ClaimedObjects list"}); starting from an empty list.");
            return list;
        }
        foreach (JsonNode? item in items)
        {
            string pack = JsonTree.GetString(item, "PackName") ?? "";
            string name = JsonTree.GetString(item, "ObjectName") ?? "";
            list._claimedObjects.Add(new MissionPassObject(pack, name));
        }
        return list;
    }

    /// <summary>Reloads <see cref="Instance"/> from the store.</summary>
    public static void Reload() => _instance = Load();

    public static string GetData() => PlayerPrefs.GetString(StorageKey, "");

    /// <summary>Replaces the stored text; an empty text is ignored.</summary>
    public static void SetData(string text)
    {
        if (string.IsNullOrEmpty(text)) return;
        PlayerPrefs.SetString(StorageKey, text);
    }

    public void Save()
    {
        string json = ToJson();
        Log.Info($"Mission Pass claimed objects: {json}");
        PlayerPrefs.SetString(StorageKey, json);
    }

    /// <summary>Adds an object unless one of that name is already held; an empty name adds nothing.</summary>
    public void ClaimNewObject(string packName, string objectName)
    {
        if (string.IsNullOrEmpty(objectName)) return;
        if (!_claimedObjects.Any(o => o.ObjectName == objectName)) _claimedObjects.Add(new MissionPassObject(packName, objectName));
        Log.Info($"Mission Pass has claimed objects: {AnyClaimedObject()}");
        Save();
    }

    public bool AnyClaimedObject() => _claimedObjects.Count > 0;

    public string ToJson()
    {
        var items = new JsonArray();
        foreach (MissionPassObject o in _claimedObjects)
            items.Add(new JsonObject { ["PackName"] = o.PackName, ["ObjectName"] = o.ObjectName });
        return JsonTree.Write(new JsonObject { ["ClaimedObjects"] = items });
    }
}

using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Json;
using Pairfall.Engine.Storage;

namespace Pairfall.Game.Ads;

/// <summary>
/// The framework's save container: named records in two groups (mandatory and optional), each stored as one
/// JSON text in the key-value store under "SaveData_" and its name. <see cref="Load"/> hands every record of
/// the asked groups its stored text; <see cref="Save"/> writes the records that changed.
/// </summary>
public static class SaveGameManager
{
    public const string KEY_PREFIX = "SaveData_";
    private const string Tag = "SaveGame";

    private static readonly List<(string Name, ISaveData Data, bool Mandatory)> Records = [];

    /// <summary>Registers a record; a second registration under a name replaces the first.</summary>
    public static void Register(string name, ISaveData data, bool mandatory)
    {
        ArgumentNullException.ThrowIfNull(data);
        Records.RemoveAll(r => r.Name == name);
        Records.Add((name, data, mandatory));
    }

    public static void Unregister(ISaveData data) => Records.RemoveAll(r => ReferenceEquals(r.Data, data));

    public static void Load(bool mandatory, bool optional)
    {
        foreach (var (name, data, isMandatory) in Records.ToArray())
        {
            if (isMandatory ? !mandatory : !optional) continue;
            data.SetData(PlayerPrefs.GetString(KEY_PREFIX + name, ""));
        }
        Save();
    }

    /// <summary>Writes every record that changed; a record that cannot be written keeps its changed mark.</summary>
    public static void Save()
    {
        foreach (var (name, data, _) in Records.ToArray())
        {
            if (!data.DataChanged) continue;
            try
            {
                PlayerPrefs.SetString(KEY_PREFIX + name, JsonTree.Serialize(data.GetData(), null));
                data.DataChanged = false;
            }
            catch (Exception e) when (e is NotSupportedException or InvalidOperationException)
            {
                Log.Error($"{Tag}: the record \"{name}\" cannot be written ({e.Message})");
            }
        }
    }
}

using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Storage;
using Pairfall.MatchPass.Missions;

namespace Pairfall.MatchPass.Data;

/// <summary>
/// The player's progress through the current season, stored as one JSON text under
/// <see cref="MatchPassConstant.KeyCheckPointsData"/>. Every change is written at once.
/// </summary>
public sealed class MatchPassUserProgress
{
    /// <summary>The highest bonus bank level; won levels beyond it are not kept.</summary>
    public const int MaxBonusBankLevel = 15;

    /// <summary>The pass definition text this progress was made for.</summary>
    public string rawData;

    /// <summary>The season's end-date text when the progress was made.</summary>
    public string endDate;

    public List<CheckPoint> checkPoints = [];

    /// <summary>Counts earned in play and not yet applied to missions.</summary>
    public List<CountableMissionData> tempData = [];

    public int bonusBankLevel;

    /// <summary>Written as 0 and not used; kept so the stored text round-trips.</summary>
    public int bonusBankTempData;

    public int currentCheckPoint;

    /// <summary>The report that every check point is complete was made.</summary>
    public bool isCompleteAllCheckPoint;

    public MatchPassUserProgress(string endDate, string rawData)
    {
        this.endDate = endDate ?? "";
        this.rawData = rawData ?? "";
    }

    /// <summary>The loaded progress, or null.</summary>
    public static MatchPassUserProgress? Instance { get; set; }

    public CheckPoint? GetCheckPoint(int index) => index >= 0 && index < checkPoints.Count ? checkPoints[index] : null;

    /// <summary>Adds a pending count to the entry of the same kind and item, or appends a new entry.</summary>
    public void CountTempData(MissionType type, int quantity, string itemName)
    {
        itemName ??= "";
        CountableMissionData? entry = tempData.FirstOrDefault(d => d.Matches(type, itemName));
        if (entry is null) tempData.Add(new CountableMissionData(type, quantity, itemName));
        else if (type is MissionType.Level or MissionType.Collect) entry.quantity = ClampToInt((long)entry.quantity + quantity);
        SaveData();
    }

    /// <summary>
    /// Takes up to <paramref name="quantity"/> from the matching pending count and answers what is left of it
    /// minus <paramref name="quantity"/> (negative when it covered only part); <see cref="int.MinValue"/> when
    /// there is no usable count of that kind.
    /// </summary>
    public int SubtractMissionData(MissionType type, int quantity, string itemName) => SubtractMissionData(type, quantity, itemName, save: true);

    internal int SubtractMissionData(MissionType type, int quantity, string itemName, bool save)
    {
        CountableMissionData? entry = tempData.FirstOrDefault(d => d.Matches(type, itemName ?? ""));
        if (entry is null) return int.MinValue;
        if (type is not (MissionType.Level or MissionType.Collect))
        {
            if (save) SaveData();
            return int.MinValue;
        }
        // Kept clear of int.MinValue, which means "nothing to take".
        int left = (int)Math.Clamp((long)entry.quantity - quantity, int.MinValue + 1L, int.MaxValue);
        entry.quantity = Math.Max(0, left);
        if (save) SaveData();
        return left;
    }

    public int GetTempMissionData(MissionType type, string itemName)
    {
        if (type is not (MissionType.Level or MissionType.Collect)) return 0;
        return tempData.FirstOrDefault(d => d.Matches(type, itemName ?? ""))?.quantity ?? 0;
    }

    public bool AnyTempMissionData() => tempData.Any(d => d.quantity > 0);

    public bool AnyTempMissionData(MissionType type, string itemName) => GetTempMissionData(type, itemName) > 0;

    public void IncreaseBonusBankLevel(int n)
    {
        bonusBankLevel = (int)Math.Min((long)bonusBankLevel + n, MaxBonusBankLevel);
        SaveData();
    }

    public void ResetBonusBankLevel()
    {
        bonusBankLevel = 0;
        SaveData();
    }

    public void SetBonusBankTempData(int value)
    {
        bonusBankTempData = value;
        SaveData();
    }

    public int GetCurrentCheckPoint() => currentCheckPoint;

    public void SetCurrentCheckPoint(int value)
    {
        currentCheckPoint = value;
        SaveData();
    }

    public string ToJson() => MatchPassUserProgressJson.Write(this);

    /// <summary>Writes this progress under the progress key, when it is the loaded one.</summary>
    public void SaveData()
    {
        if (!ReferenceEquals(Instance, this))
        {
            // A progress replaced or deleted in the meantime must not come back through a late save.
            Log.Warning("Mission Pass progress that is no longer loaded was not saved.");
            return;
        }
        string json = ToJson();
        Log.Info(json);
        PlayerPrefs.SetString(MatchPassConstant.KeyCheckPointsData, json);
    }

    /// <summary>Loads the stored progress into <see cref="Instance"/>; a text that does not read leaves it null.</summary>
    public static MatchPassUserProgress? LoadData()
    {
        string text = GetData();
        Instance = MatchPassUserProgressJson.Read(text, out string? error);
        if (Instance is null && !string.IsNullOrEmpty(text))
            Log.Error($"The stored Mission Pass progress could not be read ({error}).");
        return Instance;
    }

    /// <summary>Reads a progress from a text without touching the store.</summary>
    public static MatchPassUserProgress? FromJson(string text) => MatchPassUserProgressJson.Read(text, out _);

    public static string GetData() => PlayerPrefs.GetString(MatchPassConstant.KeyCheckPointsData, "");

    public static void SetData(string text) => PlayerPrefs.SetString(MatchPassConstant.KeyCheckPointsData, text ?? "");

    public static bool HasData() => PlayerPrefs.HasKey(MatchPassConstant.KeyCheckPointsData) && GetData().Length > 0;

    public static void DeleteData()
    {
        PlayerPrefs.DeleteKey(MatchPassConstant.KeyCheckPointsData);
        Instance = null;
    }

    private static int ClampToInt(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}

using System.Text.Json;
using System.Text.Json.Nodes;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Json;
using Pairfall.MatchPass.Data;

namespace Pairfall.MatchPass.Schedule;

/// <summary>
/// Answers the pass's questions about time and eligibility from the conditions of the first definition read in
/// this run: the season window and the level gate.
/// </summary>
public static class MatchPassConditionChecker
{
    private static List<Condition>? _remoteConfigConditions;
    private static string _conditionStartDate = "";
    private static string _conditionLevel = "";
    private static string _conditionType = "";
    private static int _conditionValue;
    private static int _conditionDelay;
    private static bool isInitialized;

    public static IReadOnlyList<Condition>? Conditions => _remoteConfigConditions;

    /// <summary>
    /// Reads the season values of a definition. The conditions are built from the first definition of the run
    /// only; later ones refresh the values but keep those conditions.
    /// </summary>
    public static void InitData(JsonNode? json)
    {
        _conditionStartDate = ReadText(json, "startDate");
        _conditionLevel = ReadLevel(json);
        JsonNode? loop = json?["loop"];
        if (loop is not JsonObject) Log.Warning("Mission Pass definition has no \"loop\" object; the season cannot run.");
        _conditionType = ReadText(loop, "type");
        _conditionValue = ReadInt(loop, "value");
        _conditionDelay = ReadInt(loop, "delay");
        if (_remoteConfigConditions is null)
            InitConditions(_conditionStartDate, _conditionLevel, _conditionType, _conditionValue, _conditionDelay);
        Log.Info("Mission Pass conditions initialized success");
        isInitialized = true;
    }

    public static void InitConditions(string startDate, string level, string type, int value, int delay)
    {
        _remoteConfigConditions =
        [
            new DateRangeCondition(startDate, type, value, delay),
            new LevelToUnlockCondition(level),
        ];
        foreach (Condition condition in _remoteConfigConditions) Log.Info(condition.ToString());
    }

    public static bool IsInitialized() => isInitialized;

    /// <summary>In season and the level high enough.</summary>
    public static bool IsMatchCondition()
    {
        if (!isInitialized) return false;
        if (_remoteConfigConditions is null) return true;
        foreach (Condition condition in _remoteConfigConditions)
        {
            if (condition.IsCorrect()) continue;
            Log.Warning($"{condition} is false!!!");
            return false;
        }
        return true;
    }

    /// <summary>The loaded progress was made for another season (or has no end date).</summary>
    public static bool IsNewSeason()
    {
        string stored = MatchPassUserProgress.Instance?.endDate ?? "";
        return stored.Length == 0 || stored != GetEndDateString();
    }

    public static TimeSpan GetTimeLeft() => isInitialized ? DateCondition?.GetTimeLeft() ?? TimeSpan.Zero : TimeSpan.Zero;

    public static string GetEndDateString() => DateCondition?.GetEndDateString() ?? "";

    public static bool IsInDateRange() => isInitialized && (DateCondition?.IsCorrect() ?? false);

    public static bool IsInPreStartDate() => isInitialized && (DateCondition?.IsPreStartDate() ?? false);

    public static bool IsNotEnoughLevel() => isInitialized && LevelCondition is { } level && !level.IsCorrect();

    public static int GetLevelRequired() =>
        isInitialized ? LevelCondition?.GetLevelToUnlock() ?? LevelToUnlockCondition.UnreadableLevel : LevelToUnlockCondition.UnreadableLevel;

    /// <summary>Forgets the conditions, as a new run would; for tests and tools.</summary>
    internal static void Reset()
    {
        _remoteConfigConditions = null;
        _conditionStartDate = _conditionLevel = _conditionType = "";
        _conditionValue = _conditionDelay = 0;
        isInitialized = false;
    }

    private static DateRangeCondition? DateCondition => _remoteConfigConditions?.OfType<DateRangeCondition>().FirstOrDefault();

    private static LevelToUnlockCondition? LevelCondition => _remoteConfigConditions?.OfType<LevelToUnlockCondition>().FirstOrDefault();

    private static string ReadText(JsonNode? parent, string name)
    {
        string? text = JsonTree.GetString(parent, name);
        if (text is null) Log.Warning($"Mission Pass definition: \"{name}\" is missing or not a text.");
        return text ?? "";
    }

    private static int ReadInt(JsonNode? parent, string name)
    {
        if (parent is JsonObject obj && obj[name] is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out int value))
            return value;
        Log.Warning($"Mission Pass definition: \"{name}\" is missing or not a whole number that fits; 0 is used.");
        return 0;
    }

    /// <summary>The required level as text; a JSON number gives its digits.</summary>
    private static string ReadLevel(JsonNode? json)
    {
        JsonNode? node = json?["level_to_unlock"];
        if (node is JsonValue v && v.GetValueKind() == JsonValueKind.String) return v.GetValue<string>();
        if (node is JsonValue n && n.GetValueKind() == JsonValueKind.Number) return n.ToJsonString();
        Log.Warning("Mission Pass definition: \"level_to_unlock\" is missing or not a text or number.");
        return "";
    }
}

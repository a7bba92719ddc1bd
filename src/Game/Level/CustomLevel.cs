using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Pairfall.Engine.Diagnostics;

namespace Pairfall.Game.Level;

/// <summary>
/// One node of the remote level rules: pair counts and clock seconds for the levels its condition selects,
/// and child rules that refine it. The deepest applicable node answers.
/// </summary>
public class CustomLevel
{
    public const string RootCustomLevelKey = "level";

    /// <summary>Rules nested deeper than this are dropped: designers never need more, and a runaway tree costs.</summary>
    public const int MaxDepth = 16;

    public static bool DebugLog = true;

    private const string _objectKey = "count";
    private const string _timeKey = "time";
    private static readonly char[] _separators = [',', '/', '?', ';', ':', '"', '!', '@', '#', '$', '%'];

    public List<CustomLevel> subCustomLevels = [];
    public CustomLevelCondition condition = new();
    public int[] ObjectCounts = [];
    public int[] ArrayTimes = [];

    /// <summary>
    /// On the root of rules read from the remote configuration: the least clock a level gets, in seconds a pair
    /// (rules the game builds itself, as tests do for quick time-ups, have none).
    /// </summary>
    public float MinSecondsPerPair;

    /// <summary>
    /// Builds a node and its children from a member of the rule tree. A child without both a count and a time
    /// list gives null; the root ("level") is always kept. A list piece that is not a number (or not one that
    /// fits an int) gives null for the whole tree: the remote value is then not used. Counts above
    /// <see cref="LevelLimits.MaxPairs"/> and times above <see cref="LevelLimits.MaxSeconds"/> are lowered to
    /// them, with a warning.
    /// </summary>
    public static CustomLevel? CreateCustomLevelFromJson(string dataKey, JsonNode? data)
    {
        using var document = JsonDocument.Parse(data is null ? "null" : data.ToJsonString());
        return CreateCustomLevelFromJson(dataKey, document.RootElement);
    }

    /// <summary>As above, from the text as read: repeated member names are walked in order (the last list stands).</summary>
    public static CustomLevel? CreateCustomLevelFromJson(string dataKey, JsonElement data)
    {
        var dropped = new DroppedRules();
        CustomLevel? level;
        try
        {
            level = Create(dataKey, data, 0, dropped);
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            Log.Error($"CustomLevel: {e.Message}; no level rules are used, the built-in level formulas stay");
            return null;
        }
        if (dropped.TooDeep > 0)
            Log.Warning($"CustomLevel: {dropped.TooDeep} rule(s) nested deeper than {MaxDepth} levels were dropped");
        if (dropped.NotObjects.Count > 0)
            Log.Warning($"CustomLevel: rule(s) {string.Join(", ", dropped.NotObjects.Select(n => $"\"{n}\""))} are not JSON objects and were dropped");
        return level;
    }

    private static CustomLevel? Create(string key, JsonElement data, int depth, DroppedRules dropped)
    {
        var level = new CustomLevel { condition = CustomLevelCondition_Creator.CreateFrom(key) };
        if (data.ValueKind == JsonValueKind.Object)
        {
            foreach (var member in data.EnumerateObject())
            {
                string name = member.Name;
                if (name == _objectKey) level.ObjectCounts = Capped(ReadList(member.Value), LevelLimits.MaxPairs, key, "pairs");
                else if (name == _timeKey) level.ArrayTimes = Capped(ReadList(member.Value), LevelLimits.MaxSeconds, key, "seconds");
                else if (depth + 1 >= MaxDepth) dropped.TooDeep++;
                else
                {
                    var child = Create(name, member.Value, depth + 1, dropped);
                    if (child is not null) level.subCustomLevels.Add(child);
                }
            }
        }
        else
        {
            dropped.NotObjects.Add(key);
        }
        bool isRoot = depth == 0 && key == RootCustomLevelKey;
        if (!isRoot && (level.ObjectCounts.Length == 0 || level.ArrayTimes.Length == 0)) return null;
        return level;
    }

    /// <summary>
    /// Lenient list reading: the value's JSON text without square brackets, split at every separator, each
    /// piece a decimal number (a sign allowed) rounded to the nearest whole number (halves to even).
    /// </summary>
    internal static int[] ReadList(JsonElement value)
    {
        var written = new StringBuilder();
        AppendText(value, written);
        string text = written.Replace("[", "").Replace("]", "").ToString();
        var pieces = text.Split(_separators, StringSplitOptions.RemoveEmptyEntries);
        var result = new int[pieces.Length];
        for (int i = 0; i < pieces.Length; i++) result[i] = ReadWhole(pieces[i]);
        return result;
    }

    internal static int[] ReadList(JsonNode? value)
    {
        using var document = JsonDocument.Parse(value is null ? "null" : value.ToJsonString());
        return ReadList(document.RootElement);
    }

    // Strings unescaped (a "+50" stays "+50"), everything else as written.
    private static void AppendText(JsonElement value, StringBuilder text)
    {
        switch (value.ValueKind)
        {
            case JsonValueKind.String:
                text.Append('"').Append(value.GetString()).Append('"');
                break;
            case JsonValueKind.Array:
                text.Append('[');
                bool first = true;
                foreach (var item in value.EnumerateArray())
                {
                    if (!first) text.Append(',');
                    first = false;
                    AppendText(item, text);
                }
                text.Append(']');
                break;
            default:
                text.Append(value.GetRawText());
                break;
        }
    }

    private static int ReadWhole(string piece)
    {
        if (!decimal.TryParse(piece, NumberStyles.Float, CultureInfo.InvariantCulture, out decimal number))
            throw new FormatException($"\"{piece.Trim()}\" is not a number");
        decimal rounded = Math.Round(number, MidpointRounding.ToEven);
        if (rounded < int.MinValue || rounded > int.MaxValue)
            throw new OverflowException($"{piece.Trim()} is too large");
        return (int)rounded;
    }

    private static int[] Capped(int[] values, int max, string rule, string unit)
    {
        for (int i = 0; i < values.Length; i++)
        {
            if (values[i] <= max) continue;
            Log.Warning($"CustomLevel: rule \"{rule}\" asks for {values[i].ToString(CultureInfo.InvariantCulture)} {unit}; {max.ToString(CultureInfo.InvariantCulture)} is the most a level takes");
            values[i] = max;
        }
        return values;
    }

    /// <summary>The deepest node whose conditions hold for the 1-based level; the first child wins at each depth.</summary>
    public CustomLevel GetCustomLevel(int level)
    {
        foreach (var child in subCustomLevels)
            if (child.IsCorrectCondition(level)) return child.GetCustomLevel(level);
        return this;
    }

    public bool IsCorrectCondition(int level) => condition.IsCorrectCondition(level);

    /// <summary>The node's pair count for the 1-based level; -1 when it has none.</summary>
    public int GetObjectCountByLevel(int level) => Pick(ObjectCounts, level);

    /// <summary>The node's clock seconds for the 1-based level; -1 when it has none.</summary>
    public int GetTimeByLevel(int level) => Pick(ArrayTimes, level);

    private int Pick(int[] values, int level)
    {
        if (values.Length == 0) return -1;
        if (values.Length == 1) return values[0];
        // The index is never negative for a positive level; a negative one wraps into the list all the same.
        int index = condition.GetIndexByLevel(level) % values.Length;
        if (index < 0) index += values.Length;
        return values[index];
    }

    private sealed class DroppedRules
    {
        public int TooDeep;
        public readonly List<string> NotObjects = [];
    }

    public override string ToString()
    {
        var text = new StringBuilder();
        Describe(text);
        return text.ToString();
    }

    private void Describe(StringBuilder text)
    {
        text.Append('{').Append(condition).Append(": count [").AppendJoin(", ", ObjectCounts)
            .Append("] time [").AppendJoin(", ", ArrayTimes).Append(']');
        foreach (var child in subCustomLevels)
        {
            text.Append(' ');
            child.Describe(text);
        }
        text.Append('}');
    }
}

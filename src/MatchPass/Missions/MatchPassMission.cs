/*
 * Turns mission codes such as "L,5" into Mission objects and totals their counts. The constructor
 * keeps each code that parses and lowers IsInitialized for one that does not, so a partly bad
 * array still yields missions. SetMissionProgress then overlays the stored values, which the
 * totals and IsComplete read.
 */
using System.Text.Json.Nodes;
using Pairfall.Engine.Diagnostics;

namespace Pairfall.MatchPass.Missions;

/// <summary>The missions of one check point, read from its "missions" array.</summary>
public sealed class MatchPassMission
{
    private readonly List<Mission> _missions = [];

    public MatchPassMission(JsonArray missions)
    {
        ArgumentNullException.ThrowIfNull(missions);
        if (missions.Count == 0) return;
        IsInitialized = true;
        foreach (JsonNode? item in missions)
        {
            string? text = item is JsonValue value && value.TryGetValue(out string? s) ? s : null;
            if (text is null)
            {
                Log.Error($"Mission {item?.ToJsonString() ?? "null"} is not a text");
                IsInitialized = false;
                continue;
            }
            // The first field picks the kind and Matches checks the whole code before
            // construction, because the constructors turn an unreadable count into 0. "L,5,gem"
            // fails the level form, and "L,3000000000" fails because the count exceeds an int.
            Mission? mission = Mission.GetMissionType2(text) switch
            {
                MissionType.Collect when CollectMission.Matches(text) => new CollectMission(text),
                MissionType.Level when LevelMission.Matches(text) => new LevelMission(text),
                _ => null,
            };
            if (mission is not null && mission.IsValid())
            {
                _missions.Add(mission);
                Log.Info(mission.ToString());
                continue;
            }
            Log.Error(Mission.GetMissionType2(text) == MissionType.None ? "MissionType.None" : text);
            IsInitialized = false;
        }
    }

    /// <summary>False for an empty array or when any code was malformed.</summary>
    public bool IsInitialized { get; }

    public IReadOnlyList<Mission> GetMissionList() => _missions;

    /// <summary>Sets each mission's current value from the stored values, by index.</summary>
    public void SetMissionProgress(IReadOnlyList<int> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        // Indexes count accepted missions, not array items; missions beyond the stored values keep
        // their current value.
        for (int i = 0; i < _missions.Count && i < values.Count; i++) _missions[i].SetCurrentValue(values[i]);
    }

    /// <summary>
    /// Summed as long, since several int counts together can exceed an int.
    /// </summary>
    public long GetProgress() => _missions.Sum(m => (long)m.GetCurrentValue());

    public long GetTarget() => _missions.Sum(m => (long)m.GetTargetValue());

    /// <summary>
    /// Compares totals: targets 5 and 10 with values 5 and 9 give 14 of 15, not complete. Without
    /// missions, 0 &gt;= 0 counts as complete.
    /// </summary>
    public bool IsComplete() => GetProgress() >= GetTarget();
}

/*
 * Flattens the definition's nested arrays, groups of entries that each wrap a check point object,
 * into one list in reading order. Errors clear IsInitialized but later groups are still read, so
 * their errors get logged as well. While the flag is false the lookups answer null and completion
 * is false, though Count still tells how many were added.
 */
using System.Text.Json.Nodes;
using Pairfall.Engine.Diagnostics;
using Pairfall.MatchPass.Data;

namespace Pairfall.MatchPass.CheckPoints;

/// <summary>The check points of a definition, in order; any malformed part leaves the list not initialized.</summary>
public sealed class MatchPassCheckPointManager
{
    private readonly List<MatchPassCheckPoint> _matchPassCheckPoints = [];

    public MatchPassCheckPointManager(JsonNode? definition)
    {
        // Published before anything is read, so a definition that fails also replaces the previous
        // list.
        Ins = this;
        IsInitialized = true;
        if (definition?[MatchPassConstant.KeyCheckPoints] is not JsonArray groups)
        {
            Log.Error("MatchPassCheckPointManager data null");
            IsInitialized = false;
            return;
        }
        Log.Info($"MatchPassCheckPointManager entries: {groups.Count}");
        if (groups.Count == 0)
        {
            Log.Error("MatchPassCheckPointManager no data2");
            IsInitialized = false;
            return;
        }
        foreach (JsonNode? group in groups)
        {
            if (group is not JsonArray entries || entries.Count == 0)
            {
                Log.Error("MatchPassCheckPointManager no data");
                IsInitialized = false;
                continue;
            }
            Log.Info($"MatchPassCheckPointManager group size: {entries.Count}");
            foreach (JsonNode? entry in entries)
            {
                if (entry?[MatchPassConstant.KeyCheckPoint] is not JsonObject data) continue;
                var checkPoint = new MatchPassCheckPoint(data);
                if (checkPoint.IsInitialized) _matchPassCheckPoints.Add(checkPoint);
                else IsInitialized = false;
            }
            // Counts the whole list so far, not just this group.
            if (_matchPassCheckPoints.Count > 0) Log.Info("MatchPassCheckPointManager has data");
            else
            {
                Log.Error("MatchPassCheckPointManager no data3");
                IsInitialized = false;
            }
        }
    }

    /// <summary>The list built last.</summary>
    public static MatchPassCheckPointManager? Ins { get; private set; }

    public bool IsInitialized { get; }

    public int Count => _matchPassCheckPoints.Count;

    /// <summary>The check points when the list is initialized; else null.</summary>
    public IReadOnlyList<MatchPassCheckPoint>? GetCheckPoints() => IsInitialized ? _matchPassCheckPoints : null;

    /// <summary>
    /// The index runs across groups: with groups of 3 and 2 check points, index 3 is the first of
    /// the second group and index 5 gives null.
    /// </summary>
    public MatchPassCheckPoint? GetCheckPoint(int index) =>
        IsInitialized && index >= 0 && index < _matchPassCheckPoints.Count ? _matchPassCheckPoints[index] : null;

    /// <summary>
    /// All would be true for an empty list, but a list that ends up empty is never initialized, so
    /// this cannot report an empty season as complete.
    /// </summary>
    public bool IsCompleteAllCheckPoint() => IsInitialized && _matchPassCheckPoints.All(c => c.IsComplete());
}

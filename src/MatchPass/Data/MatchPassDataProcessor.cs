using System.Text.Json.Nodes;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Json;
using Pairfall.MatchPass.CheckPoints;
using Pairfall.MatchPass.Schedule;

namespace Pairfall.MatchPass.Data;

/// <summary>Reads a pass definition: its season conditions and its check points.</summary>
public sealed class MatchPassDataProcessor
{
    private MatchPassCheckPointManager? _checkPointManager;

    public MatchPassDataProcessor(string definition)
    {
        Definition = definition ?? "";
        if (!JsonTree.TryParse(Definition, out JsonNode? json, out string? error) || json is not JsonObject)
        {
            Log.Error($"The Mission Pass definition is not a JSON object ({error ?? "wrong shape"}); it is refused.");
            return;
        }
        InitConditionData(json);
        InitCheckPoints(json);
    }

    public string Definition { get; }

    /// <summary>The conditions are known and every check point read: the pass may run on this definition.</summary>
    public bool IsAccepted => MatchPassConditionChecker.IsInitialized() && (_checkPointManager?.IsInitialized ?? false);

    public void InitConditionData(JsonNode json) => MatchPassConditionChecker.InitData(json);

    public void InitCheckPoints(JsonNode json) => _checkPointManager = new MatchPassCheckPointManager(json);

    public MatchPassCheckPointManager? GetMatchPassCheckPointManager() => _checkPointManager;
}

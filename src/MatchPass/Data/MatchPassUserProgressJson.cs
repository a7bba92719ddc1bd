/*
 * Converts the player's progress to and from its stored text, leaving the store itself to
 * MatchPassUserProgress. Write streams the members straight into a buffer, while Read parses a
 * node tree and fills a new object through small helpers that supply the defaults. The member
 * names are repeated as literals in both halves, so a rename must be made in both or the value
 * reads back as its default.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Pairfall.Engine.Json;
using Pairfall.MatchPass.Missions;

namespace Pairfall.MatchPass.Data;

/// <summary>
/// The stored form of <see cref="MatchPassUserProgress"/>: compact JSON with the fields in a fixed order.
/// Reading is forgiving member by member (a missing or mistyped member keeps its default), so text written
/// by <see cref="Write"/> reads back and writes out again byte for byte.
/// </summary>
internal static class MatchPassUserProgressJson
{
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = false,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Write(MatchPassUserProgress progress)
    {
        using var buffer = new MemoryStream();
        // The inner block disposes the writer, which flushes it; the buffer may be incomplete
        // until then.
        using (var w = new Utf8JsonWriter(buffer, WriterOptions))
        {
            w.WriteStartObject();
            w.WriteString("rawData", progress.rawData);
            w.WriteString("endDate", progress.endDate);
            w.WriteStartArray("checkPoints");
            foreach (CheckPoint checkPoint in progress.checkPoints) WriteCheckPoint(w, checkPoint);
            w.WriteEndArray();
            w.WriteStartArray("tempData");
            foreach (CountableMissionData count in progress.tempData)
            {
                w.WriteStartObject();
                // Stored as a number, so renumbering MissionType would change the meaning of
                // progress already saved.
                w.WriteNumber("missionType", (int)count.missionType);
                w.WriteNumber("quantity", count.quantity);
                w.WriteString("customItemName", count.customItemName);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteNumber("bonusBankLevel", progress.bonusBankLevel);
            w.WriteNumber("bonusBankTempData", progress.bonusBankTempData);
            w.WriteNumber("currentCheckPoint", progress.currentCheckPoint);
            w.WriteBoolean("isCompleteAllCheckPoint", progress.isCompleteAllCheckPoint);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>The progress in a stored text; null (with the reason) when the text is not a JSON object.</summary>
    public static MatchPassUserProgress? Read(string? text, out string? error)
    {
        if (!JsonTree.TryParse(text, out JsonNode? node, out error)) return null;
        if (node is not JsonObject root)
        {
            // The text did parse here, so the reason has to be supplied by hand.
            error = "the stored progress is not a JSON object";
            return null;
        }
        // The constructor takes endDate first, the reverse of the written order; both are strings,
        // so a swap would compile unnoticed.
        var progress = new MatchPassUserProgress(Text(root, "endDate"), Text(root, "rawData"));
        // An item that is not an object becomes a default check point instead of being skipped,
        // because check points are looked up by position and dropping one would shift those after
        // it.
        if (root["checkPoints"] is JsonArray checkPoints)
            foreach (JsonNode? item in checkPoints) progress.checkPoints.Add(ReadCheckPoint(item as JsonObject));
        // The cast is unchecked, so a number outside the defined mission types is kept as it is.
        if (root["tempData"] is JsonArray counts)
            foreach (JsonNode? item in counts)
                progress.tempData.Add(new CountableMissionData((MissionType)Int(item, "missionType"), Int(item, "quantity"), Text(item, "customItemName")));
        progress.bonusBankLevel = Int(root, "bonusBankLevel");
        progress.bonusBankTempData = Int(root, "bonusBankTempData");
        // Not checked against the number of check points; GetCheckPoint answers null for an index
        // out of range.
        progress.currentCheckPoint = Int(root, "currentCheckPoint");
        progress.isCompleteAllCheckPoint = Bool(root, "isCompleteAllCheckPoint");
        return progress;
    }

    private static void WriteCheckPoint(Utf8JsonWriter w, CheckPoint checkPoint)
    {
        w.WriteStartObject();
        WriteRewardData(w, "rewardDataFree", checkPoint.rewardDataFree);
        WriteRewardData(w, "rewardDataVip", checkPoint.rewardDataVip);
        w.WriteStartArray("progresses");
        foreach (int value in checkPoint.progresses) w.WriteNumberValue(value);
        w.WriteEndArray();
        w.WriteBoolean("isTracked", checkPoint.isTracked);
        w.WriteEndObject();
    }

    private static void WriteRewardData(Utf8JsonWriter w, string name, RewardData data)
    {
        w.WriteStartObject(name);
        w.WriteBoolean("isUnlocked", data.isUnlocked);
        w.WriteBoolean("isClaimed", data.isClaimed);
        w.WriteEndObject();
    }

    /// <summary>
    /// A null node gives a check point with both tracks neither unlocked nor claimed, no progresses
    /// and isTracked false.
    /// </summary>
    private static CheckPoint ReadCheckPoint(JsonObject? node)
    {
        var checkPoint = new CheckPoint
        {
            rewardDataFree = ReadRewardData(node?["rewardDataFree"]),
            rewardDataVip = ReadRewardData(node?["rewardDataVip"]),
            isTracked = Bool(node, "isTracked"),
        };
        // Unusable values become 0 and keep their place, since each position belongs to a mission:
        // [4, "7", null, 9] reads as 4, 0, 0, 9.
        if (node?["progresses"] is JsonArray values)
            foreach (JsonNode? value in values) checkPoint.progresses.Add(IntValue(value));
        return checkPoint;
    }

    private static RewardData ReadRewardData(JsonNode? node) => new(Bool(node, "isUnlocked"), Bool(node, "isClaimed"));

    private static string Text(JsonNode? parent, string name) => JsonTree.GetString(parent, name) ?? "";

    private static int Int(JsonNode? parent, string name) => JsonTree.GetInt(parent, name, 0);

    /// <summary>
    /// A fraction such as 3.5 or a number beyond the int range, such as 3000000000, also gives 0.
    /// </summary>
    private static int IntValue(JsonNode? value) =>
        value is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out int i) ? i : 0;

    /// <summary>
    /// Only a JSON true counts; the string "true", the number 1 and a missing parent all read as
    /// false.
    /// </summary>
    private static bool Bool(JsonNode? parent, string name) =>
        parent is JsonObject o && o[name] is JsonValue v && v.GetValueKind() == JsonValueKind.True;
}

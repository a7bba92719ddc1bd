using System.Buffers;
using System.Numerics;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Pairfall.Engine.Json;

namespace Pairfall.Game.Profile.Snapshot;

/// <summary>
/// The snapshot's JSON text, compact, members in a fixed order. Writing goes through one reused writer and
/// buffer, so building the text of a running level allocates nothing once warmed up; only turning it into a
/// string for the profile does. Reading checks every member and refuses a snapshot that could not be played
/// to its end (an odd count of a model, more objects than pairs, a tray fuller than the pairs made, numbers
/// that are not finite).
/// </summary>
public sealed class LevelSnapshotJson
{
    private static readonly JsonEncodedText RemainTime = JsonEncodedText.Encode("remainTime");
    private static readonly JsonEncodedText MaxTime = JsonEncodedText.Encode("maxTime");
    private static readonly JsonEncodedText StarCount = JsonEncodedText.Encode("starCount");
    private static readonly JsonEncodedText ObjectCount = JsonEncodedText.Encode("objectCount");
    private static readonly JsonEncodedText RewardConfig = JsonEncodedText.Encode("rewardCheckPointConfig");
    private static readonly JsonEncodedText DragableObjs = JsonEncodedText.Encode("dragableObjs");
    private static readonly JsonEncodedText CollectedObjects = JsonEncodedText.Encode("collectedObjects");
    private static readonly JsonEncodedText PosX = JsonEncodedText.Encode("posx");
    private static readonly JsonEncodedText PosY = JsonEncodedText.Encode("posy");
    private static readonly JsonEncodedText PosZ = JsonEncodedText.Encode("posz");
    private static readonly JsonEncodedText RotX = JsonEncodedText.Encode("rotx");
    private static readonly JsonEncodedText RotY = JsonEncodedText.Encode("roty");
    private static readonly JsonEncodedText RotZ = JsonEncodedText.Encode("rotz");
    private static readonly JsonEncodedText Index = JsonEncodedText.Encode("index");

    private readonly ArrayBufferWriter<byte> _buffer = new(16 * 1024);
    private readonly Utf8JsonWriter _writer;

    public LevelSnapshotJson()
    {
        _writer = new Utf8JsonWriter(_buffer, new JsonWriterOptions { Indented = false, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
    }

    // Room for one object of the heap at its longest, and for one of the tray.
    private const int OBJECT_BYTES = 160;
    private const int COLLECTED_BYTES = 16;

    /// <summary>Makes the buffer big enough for a level of this many pairs, so writing in play does not grow it.</summary>
    public int Reserve(int pairs, int extra)
    {
        int bytes = 256 + extra + pairs * (2 * OBJECT_BYTES + COLLECTED_BYTES);
        _buffer.ResetWrittenCount();
        _buffer.GetSpan(bytes);
        return bytes;
    }

    /// <summary>The text last written, as UTF-8.</summary>
    public ReadOnlySpan<byte> Written => _buffer.WrittenSpan;

    public void Begin(float remainTime, float maxTime, int starCount, int objectCount, string rewardConfig)
    {
        _buffer.ResetWrittenCount();
        _writer.Reset(_buffer);
        _writer.WriteStartObject();
        _writer.WriteNumber(RemainTime, remainTime);
        _writer.WriteNumber(MaxTime, maxTime);
        _writer.WriteNumber(StarCount, starCount);
        _writer.WriteNumber(ObjectCount, objectCount);
        _writer.WriteString(RewardConfig, rewardConfig);
    }

    public void BeginObjects() => _writer.WriteStartArray(DragableObjs);

    public void WriteObject(Vector3 position, Vector3 rotation, int index)
    {
        _writer.WriteStartObject();
        _writer.WriteNumber(PosX, position.X);
        _writer.WriteNumber(PosY, position.Y);
        _writer.WriteNumber(PosZ, position.Z);
        _writer.WriteNumber(RotX, rotation.X);
        _writer.WriteNumber(RotY, rotation.Y);
        _writer.WriteNumber(RotZ, rotation.Z);
        _writer.WriteNumber(Index, index);
        _writer.WriteEndObject();
    }

    public void BeginCollected() => _writer.WriteStartArray(CollectedObjects);

    public void WriteCollected(int index)
    {
        _writer.WriteStartObject();
        _writer.WriteNumber(Index, index);
        _writer.WriteEndObject();
    }

    public void EndArray() => _writer.WriteEndArray();

    public void End()
    {
        _writer.WriteEndObject();
        _writer.Flush();
    }

    /// <summary>The written text as a string (for the profile).</summary>
    public string WrittenText() => Encoding.UTF8.GetString(_buffer.WrittenSpan);

    /// <summary>Writes a whole snapshot (tests and tools; the game writes from the running level).</summary>
    public string Write(LevelSnapshot snapshot)
    {
        Begin(snapshot.RemainTime, snapshot.MaxTime, snapshot.StarCount, snapshot.ObjectCount, snapshot.RewardCheckPointConfig);
        if (snapshot.DragableObjs.Count > 0)
        {
            BeginObjects();
            foreach (var o in snapshot.DragableObjs) WriteObject(o.Position, o.Rotation, o.Index);
            EndArray();
        }
        if (snapshot.CollectedObjects.Count > 0)
        {
            BeginCollected();
            foreach (int index in snapshot.CollectedObjects) WriteCollected(index);
            EndArray();
        }
        End();
        return WrittenText();
    }

    /// <summary>Reads a stored snapshot; false with the reason when it cannot be played.</summary>
    public static bool TryRead(string? text, out LevelSnapshot? snapshot, out string reason)
    {
        snapshot = null;
        if (string.IsNullOrWhiteSpace(text))
        {
            reason = "it is empty";
            return false;
        }
        if (!JsonTree.TryParse(text, out var node, out string? error) || node is not JsonObject root)
        {
            reason = error is null ? "it is not a JSON object" : "it is not valid JSON (" + error + ")";
            return false;
        }
        try
        {
            return TryRead(root, out snapshot, out reason);
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException or OverflowException)
        {
            reason = "a member has the wrong kind of value (" + e.Message + ")";
            return false;
        }
    }

    /// <summary>More stars than any level can earn (150 pairs at a multiplier far above the combo's).</summary>
    public const int MaxStars = 1_000_000;

    /// <summary>The longest clock a saved level can show: the longest level with as much again of added time.</summary>
    public const float MaxClockSeconds = Level.LevelLimits.MaxSeconds * 2f;

    private static bool TryRead(JsonObject root, out LevelSnapshot? snapshot, out string reason)
    {
        snapshot = null;
        if (!Number(root, "remainTime", out float remain) || !Number(root, "maxTime", out float max)
            || !Whole(root, "starCount", out int stars) || !Whole(root, "objectCount", out int pairs))
        {
            reason = "a member of the clock, the stars or the pairs is missing or not a number";
            return false;
        }
        // A level never holds more pairs than the play area takes, nor a clock past the longest level with its extra
        // time, nor stars past what any level could give: anything beyond is not a level this game saved (and a
        // clock of 3e38 would make the cleared level's star count-down endless).
        if (!(remain > 0f) || !(max > 0f) || remain > MaxClockSeconds || max > MaxClockSeconds
            || stars < 0 || stars > MaxStars || pairs < 1 || pairs > Level.LevelLimits.MaxPairs)
        {
            reason = "its clock, stars or pairs are out of range";
            return false;
        }
        if (root["rewardCheckPointConfig"] is not JsonValue configValue || !configValue.TryGetValue(out string? config))
        {
            reason = "the reward progress configuration is missing";
            return false;
        }

        var objects = new List<SnapshotObject>();
        if (root["dragableObjs"] is { } list)
        {
            if (list is not JsonArray array)
            {
                reason = "\"dragableObjs\" is not a list";
                return false;
            }
            foreach (var item in array)
            {
                if (item is not JsonObject o
                    || !Number(o, "posx", out float px) || !Number(o, "posy", out float py) || !Number(o, "posz", out float pz)
                    || !Number(o, "rotx", out float rx) || !Number(o, "roty", out float ry) || !Number(o, "rotz", out float rz)
                    || !Whole(o, "index", out int index) || index < 0)
                {
                    reason = "an object of the play area is incomplete";
                    return false;
                }
                var position = new Vector3(px, py, pz);
                var rotation = new Vector3(rx, ry, rz);
                if (!IsFinite(position) || !IsFinite(rotation))
                {
                    reason = "an object of the play area has a pose that is not finite";
                    return false;
                }
                objects.Add(new SnapshotObject(position, rotation, index));
            }
        }
        if (objects.Count == 0 || objects.Count > pairs * 2 || !EveryModelPaired(objects))
        {
            reason = objects.Count == 0
                ? "it holds no objects to play"
                : "its objects do not make whole pairs of the level";
            return false;
        }

        var collected = new List<int>();
        if (root["collectedObjects"] is { } tray)
        {
            if (tray is not JsonArray array)
            {
                reason = "\"collectedObjects\" is not a list";
                return false;
            }
            // The tray takes one object of each pair made: no more than the pairs gone from the play area.
            int made = pairs - objects.Count / 2;
            if (array.Count > made)
            {
                reason = $"its tray holds {array.Count} objects, and only {made} pairs of the level's {pairs} have been made";
                return false;
            }
            foreach (var item in array)
            {
                if (item is not JsonObject o || !Whole(o, "index", out int index) || index < 0)
                {
                    reason = "an object of the tray is incomplete";
                    return false;
                }
                collected.Add(index);
            }
        }

        snapshot = new LevelSnapshot
        {
            RemainTime = remain,
            MaxTime = max,
            StarCount = stars,
            ObjectCount = pairs,
            RewardCheckPointConfig = config ?? "",
            DragableObjs = objects,
            CollectedObjects = collected,
        };
        reason = "";
        return true;
    }

    private static bool EveryModelPaired(List<SnapshotObject> objects)
    {
        var counts = new Dictionary<int, int>();
        foreach (var o in objects) counts[o.Index] = counts.GetValueOrDefault(o.Index) + 1;
        foreach (int count in counts.Values)
            if (count % 2 != 0) return false;
        return true;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static bool Number(JsonObject parent, string name, out float value)
    {
        value = 0f;
        if (parent[name] is not JsonValue v || v.GetValueKind() != JsonValueKind.Number) return false;
        value = (float)v.GetValue<double>();
        return true;
    }

    private static bool Whole(JsonObject parent, string name, out int value)
    {
        value = 0;
        if (parent[name] is not JsonValue v || v.GetValueKind() != JsonValueKind.Number) return false;
        double d = v.GetValue<double>();
        if (d != Math.Floor(d) || d < int.MinValue || d > int.MaxValue) return false;
        value = (int)d;
        return true;
    }
}

using System.Globalization;
using System.Text.Json.Nodes;
using Pairfall.Engine.Json;
using Pairfall.Engine.Storage;
using Pairfall.Game.Profile;

namespace Pairfall.Desktop.Replays;

/// <summary>How a session ended: its level lines and what the profile held (level, coins, star chest).</summary>
public sealed record SessionResults(IReadOnlyList<string> Lines, int StoredLevel, int Coins, int StarChest)
{
    /// <summary>The profile as it stands now, with the lines played.</summary>
    public static SessionResults Now(IReadOnlyList<string> lines) =>
        new([.. lines], GameData.GetCurrentLevel(), PlayerPrefs.GetInt(GameData.DIAMOND), PlayerPrefs.GetInt(GameData.STAR_CHEST_PROGRESS));

    /// <summary>The line that sums the profile up: "session: stored level 4, coins 120, star chest 260".</summary>
    public string Summary => string.Create(CultureInfo.InvariantCulture,
        $"session: stored level {StoredLevel + 1}, coins {Coins}, star chest {StarChest}");

    public string ToJson() => new JsonObject
    {
        ["lines"] = new JsonArray([.. Lines.Select(l => (JsonNode?)JsonValue.Create(l))]),
        ["level"] = StoredLevel,
        ["coins"] = Coins,
        ["starChest"] = StarChest,
    }.ToJsonString(JsonTree.CompactOptions);

    /// <summary>Reads the results a recording closed with; null when there are none (a cut recording).</summary>
    public static SessionResults? Parse(string? text)
    {
        if (string.IsNullOrEmpty(text) || !JsonTree.TryParse(text, out var node, out _) || node is not JsonObject root) return null;
        try
        {
            return new SessionResults(
                [.. (root["lines"] as JsonArray ?? []).Select(l => l!.GetValue<string>())],
                root["level"]!.GetValue<int>(), root["coins"]!.GetValue<int>(), root["starChest"]!.GetValue<int>());
        }
        catch (Exception e) when (e is NullReferenceException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    /// <summary>What differs from another session's results, one line each; empty when they agree.</summary>
    public List<string> Differences(SessionResults other)
    {
        var differences = new List<string>();
        for (int i = 0; i < Math.Max(Lines.Count, other.Lines.Count); i++)
        {
            string mine = i < Lines.Count ? Lines[i] : "(no line)";
            string theirs = i < other.Lines.Count ? other.Lines[i] : "(no line)";
            if (mine != theirs) differences.Add($"line {i + 1}: recorded '{mine}', replayed '{theirs}'");
        }
        if (Summary != other.Summary) differences.Add($"recorded '{Summary}', replayed '{other.Summary}'");
        return differences;
    }
}

/*
 * Carries a session's starting state as one compact JSON object, which Session.Record hands to the
 * frame recorder and ReplayStart.Prepare reads back through Parse. File contents travel as Base64
 * text and the start as a UTC round-trip string. Parse reports malformed or incomplete headers as
 * InvalidDataException, which Prepare turns into its problem text.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Pairfall.Engine.Json;

namespace Pairfall.Desktop.Replays;

/// <summary>
/// What a session started from: the game's version, the seed, the options, the remote values in force, the
/// data folder's files and the calendar. A replay rebuilds exactly that before its first frame.
/// </summary>
public sealed record SessionHeader(
    string Version,
    int Seed,
    IReadOnlyList<string> Arguments,
    string? RemoteConfig,
    IReadOnlyDictionary<string, byte[]> Files,
    DateTimeOffset Start,
    string TimeZone)
{
    public string ToJson()
    {
        var files = new JsonObject();
        // Ordinal order by name makes the text independent of the order in which the dictionary
        // yields its files.
        foreach (var (name, bytes) in Files.OrderBy(f => f.Key, StringComparer.Ordinal)) files[name] = Convert.ToBase64String(bytes);
        var root = new JsonObject
        {
            ["version"] = Version,
            ["seed"] = Seed,
            ["arguments"] = new JsonArray([.. Arguments.Select(a => (JsonNode?)JsonValue.Create(a))]),
            ["remoteConfig"] = RemoteConfig,
            ["files"] = files,
            ["start"] = Start.ToUniversalTime().ToString("O", CultureInfo.InvariantCulture),
            ["timeZone"] = TimeZone,
        };
        return root.ToJsonString(JsonTree.CompactOptions);
    }

    /// <summary>Reads a header; <see cref="InvalidDataException"/> names what is missing or wrong.</summary>
    public static SessionHeader Parse(string text)
    {
        // Valid JSON of another kind, such as an array, can arrive here without a parser error,
        // hence the "wrong shape" text.
        if (!JsonTree.TryParse(text, out var node, out string? error) || node is not JsonObject root)
            throw new InvalidDataException($"its header is not a JSON object ({error ?? "wrong shape"})");
        // The "!" marks check nothing at run time: a missing "seed" yields null, GetValue throws
        // NullReferenceException, and the catch below turns it into InvalidDataException.
        try
        {
            var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
            if (root["files"] is JsonObject stored)
                foreach (var (name, value) in stored) files[name] = Convert.FromBase64String(value!.GetValue<string>());
            // Version, seed and start are required. Missing arguments become an empty list,
            // missing remote values stay null, and a missing time zone becomes this machine's.
            return new SessionHeader(
                root["version"]!.GetValue<string>(),
                root["seed"]!.GetValue<int>(),
                [.. (root["arguments"] as JsonArray ?? []).Select(a => a!.GetValue<string>())],
                root["remoteConfig"]?.GetValue<string>(),
                files,
                DateTimeOffset.Parse(root["start"]!.GetValue<string>(), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind),
                root["timeZone"]?.GetValue<string>() ?? TimeZoneInfo.Local.Id);
        }
        catch (Exception e) when (e is NullReferenceException or InvalidOperationException or FormatException or System.Text.Json.JsonException)
        {
            throw new InvalidDataException($"its header is incomplete ({e.Message})");
        }
    }
}

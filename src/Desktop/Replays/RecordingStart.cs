using System.Text.Json.Nodes;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Json;
using Pairfall.Engine.Storage;
using Pairfall.Game;
using Pairfall.Game.Platform;
using Pairfall.Game.RemoteConfig;

namespace Pairfall.Desktop.Replays;

/// <summary>
/// Starts a recording before the game reads anything: picks the seed, reads the remote values once (the run
/// itself then plays on exactly those), and keeps the data folder's files as they are now.
/// </summary>
public static class RecordingStart
{
    /// <summary>Options the recording keeps in its own fields, or that are the replay's own to give.</summary>
    public static readonly string[] OwnOptions = ["--record", "--replay", "--data-dir", "--remote-config", "--seed", "--screenshot", "--screenshot-at", "--exit-after"];

    /// <summary>The largest file of the data folder a recording carries (a profile is a few kilobytes).</summary>
    public const int MaxFileBytes = 16 << 20;

    // Files of the folder a session writes or that the recording holds otherwise.
    private static readonly string[] Skipped = ["game.log", "analytics.jsonl", RemoteConfigSource.DataFolderFileName, "profile.db-shm"];

    public static (GameOptions Options, Session Session) Begin(GameOptions options, string? dataDir)
    {
        int seed = options.Seed ?? Random.Shared.Next();
        string scratch = Directory.CreateTempSubdirectory("pairfall-recording-").FullName;
        string? remote = ReadRemote(RemoteConfigSource.Choose(options.RemoteConfig, dataDir));
        string? remoteFile = null;
        if (remote is not null)
        {
            remoteFile = Path.Combine(scratch, RemoteConfigSource.DataFolderFileName);
            File.WriteAllText(remoteFile, remote);
        }
        var header = new SessionHeader(GameInfo.Version, seed, KeptArguments(options.Arguments), remote, FilesOf(dataDir),
            DateTimeOffset.UtcNow, TimeZoneInfo.Local.Id);
        var session = Session.Record(options.RecordFile!, header, [scratch]);
        Log.Notice($"Recording the session to {options.RecordFile} (seed {seed})");
        // Without remote values to keep, the run must not read any either: the replay would not have them.
        return (options with { Seed = seed, RemoteConfig = remoteFile ?? options.RemoteConfig }, session);
    }

    public static List<string> KeptArguments(IReadOnlyList<string> arguments)
    {
        var kept = new List<string>();
        for (int i = 0; i < arguments.Count; i++)
        {
            if (OwnOptions.Contains(arguments[i]))
            {
                i++;
                continue;
            }
            kept.Add(arguments[i]);
        }
        return kept;
    }

    /// <summary>The remote values as the game's client reads them, as one JSON object; null when there are none.</summary>
    private static string? ReadRemote(RemoteConfigSource source)
    {
        if (source.Kind == RemoteConfigSourceKind.None) return null;
        var client = new LocalRemoteConfigClient(source);
        var fetch = client.FetchAndActivateAsync();
        if (!fetch.Wait(TimeSpan.FromSeconds(10)) || !fetch.Result) return null;
        var values = new JsonObject();
        foreach (var key in client.FetchedKeys.Order(StringComparer.Ordinal)) values[key] = client.GetValue(key).StringValue;
        return values.ToJsonString(JsonTree.CompactOptions);
    }

    private static Dictionary<string, byte[]> FilesOf(string? dataDir)
    {
        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        if (dataDir is null || !Directory.Exists(dataDir)) return files;
        foreach (var path in Directory.GetFiles(dataDir))
        {
            var info = new FileInfo(path);
            string name = info.Name;
            if (Skipped.Contains(name) || name.Contains(".corrupt", StringComparison.Ordinal) || name.EndsWith(".lock", StringComparison.Ordinal)
                || DataFiles.IsLink(path))
                continue;
            if (info.Length > MaxFileBytes)
            {
                Log.Warning($"Recording: {name} is larger than {MaxFileBytes >> 20} MiB and is not kept; a replay starts without it");
                continue;
            }
            try
            {
                files[name] = File.ReadAllBytes(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Recording: {name} cannot be read ({e.Message}); a replay starts without it");
            }
        }
        return files;
    }
}

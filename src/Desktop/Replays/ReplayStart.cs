/*
 * The version and the recorded arguments are checked before any scratch folder is created, so
 * those two refusals leave no folder behind. On success the still-open player and both folders
 * pass to the Session, whose Dispose closes the player and deletes the folders. The caller gets
 * either options with a session or a problem text alone, and must have set ReplayFile.
 */
using Pairfall.Engine.Replays;
using Pairfall.Game;
using Pairfall.Game.Platform;

namespace Pairfall.Desktop.Replays;

/// <summary>
/// Rebuilds what a recording started from (its data folder's files in a scratch folder, its remote values,
/// seed and options) and hands back the options to run it with, or why it cannot be played.
/// </summary>
public static class ReplayStart
{
    public static (GameOptions? Options, Session? Session, string? Problem) Prepare(GameOptions replay)
    {
        string file = replay.ReplayFile!;
        FramePlayer player;
        SessionHeader header;
        try
        {
            player = new FramePlayer(new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read));
            header = SessionHeader.Parse(player.Header);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return (null, null, $"{file} cannot be replayed: {e.Message}");
        }
        if (header.Version != GameInfo.Version)
        {
            player.Dispose();
            return (null, null, $"{file} was recorded by {GameInfo.Title} {header.Version}; this is {GameInfo.Version}, and a replay plays only on the version that made it");
        }
        var errors = new List<string>();
        var recorded = GameOptionsParser.Read(GameOptionsParser.CreateCommand().Parse([.. header.Arguments]), errors);
        if (recorded is null)
        {
            player.Dispose();
            return (null, null, $"{file} holds options this game does not take: {string.Join(" ", errors)}");
        }
        string folder = Directory.CreateTempSubdirectory("pairfall-replay-").FullName;
        // Only bare file names are written: for "sub/a.json" GetFileName gives "a.json", the two
        // differ, and the entry is skipped without a message.
        foreach (var (name, bytes) in header.Files)
            if (name == Path.GetFileName(name)) File.WriteAllBytes(Path.Combine(folder, name), bytes);
        // The remote values get a folder of their own, so their file does not appear among the
        // recorded data files.
        string scratch = Directory.CreateTempSubdirectory("pairfall-replay-remote-").FullName;
        string? remote = null;
        if (header.RemoteConfig is string values)
        {
            remote = Path.Combine(scratch, RemoteConfigSource.DataFolderFileName);
            File.WriteAllText(remote, values);
        }
        // The recorded arguments are the base, and only Headless and Screenshots follow the
        // replay's own command line. Clearing ExitAfterSeconds keeps a recorded time limit from
        // ending the replay, and a null RemoteConfig overrides any path in the recorded arguments.
        var options = recorded with
        {
            DataDir = folder,
            RemoteConfig = remote,
            Seed = header.Seed,
            Headless = replay.Headless,
            // The recorded input plays, not the bot again.
            Autoplay = false,
            Screenshots = replay.Screenshots,
            ExitAfterSeconds = null,
            RecordFile = null,
            ReplayFile = null,
        };
        return (options, Session.Replay(player, header, [folder, scratch]), null);
    }
}

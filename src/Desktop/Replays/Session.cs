using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Replays;
using Pairfall.Engine.Scenes;
using Pairfall.Game.App;
using Pairfall.Game.App.Replays;
using Pairfall.Game.Profile;

namespace Pairfall.Desktop.Replays;

/// <summary>
/// A run's recording or replay: the frame tap the loop calls, the level lines both keep, the calendar both
/// share, and the end that writes the results down (recording) or compares them (replay).
/// </summary>
public sealed class Session : IDisposable
{
    private readonly FrameRecorder? _recorder;
    private readonly FramePlayer? _player;
    private readonly List<string> _folders = [];
    private LevelLines? _lines;

    private Session(SessionHeader header, FrameRecorder? recorder, FramePlayer? player)
    {
        Header = header;
        _recorder = recorder;
        _player = player;
    }

    public SessionHeader Header { get; }

    public IFrameTap Tap => (IFrameTap?)_recorder ?? _player!;

    public bool IsReplay => _player is not null;

    /// <summary>A replay whose recorded frames have all been played.</summary>
    public bool Finished => _player?.Finished == true;

    public static Session Record(string file, SessionHeader header, IEnumerable<string> scratchFolders)
    {
        var stream = new FileStream(file, FileMode.Create, FileAccess.Write, FileShare.Read);
        var session = new Session(header, new FrameRecorder(stream, header.ToJson()), null);
        session._folders.AddRange(scratchFolders);
        return session;
    }

    public static Session Replay(FramePlayer player, SessionHeader header, IEnumerable<string> scratchFolders)
    {
        var session = new Session(header, null, player);
        session._folders.AddRange(scratchFolders);
        return session;
    }

    /// <summary>Keeps the level lines of the scene's game and gives the game the session's calendar.</summary>
    public void Attach(Scene scene, Func<MainScene?> main, TextWriter output)
    {
        _lines = new SceneObject("SessionLevelLines", scene).AddComponent(new LevelLines { Main = main, LinePrinted = output.WriteLine });
        var clock = new SessionClock(Header.Start, SessionClock.Zone(Header.TimeZone), () => scene.Clock.RealTime);
        TimeFromEventHelper.TimeProvider = clock;
        RaraDuziz.SupportLib.TimeFromEventHelper.TimeProvider = clock;
    }

    /// <summary>
    /// The end of the run, while the profile is still open: a recording writes its results; a replay compares
    /// its own with them. 0 when all is well, 1 when a replay went another way.
    /// </summary>
    public int Finish(TextWriter output)
    {
        var results = SessionResults.Now(_lines?.Lines ?? []);
        output.WriteLine(results.Summary);
        if (_recorder is not null)
        {
            _recorder.End(results.ToJson());
            Log.Notice($"Session recorded: {_recorder.Frames} frames");
            return 0;
        }
        var recorded = SessionResults.Parse(_player!.Closing);
        if (recorded is null)
        {
            output.WriteLine($"replay: {_player.Frames} frames played; the recording was cut off, so there is nothing to compare with");
            return 0;
        }
        var differences = recorded.Differences(results);
        if (differences.Count == 0)
        {
            output.WriteLine($"replay: {_player.Frames} frames played; the same level lines and profile as recorded");
            return 0;
        }
        output.WriteLine($"replay: {_player.Frames} frames played; the session went another way:");
        foreach (var difference in differences) output.WriteLine("  " + difference);
        return 1;
    }

    public void Dispose()
    {
        _recorder?.Dispose();
        _player?.Dispose();
        TimeFromEventHelper.TimeProvider = TimeProvider.System;
        RaraDuziz.SupportLib.TimeFromEventHelper.TimeProvider = TimeProvider.System;
        foreach (var folder in _folders)
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Session: the scratch folder {folder} stays ({e.Message})");
            }
        }
    }
}

using System.Globalization;
using System.Text.Json.Nodes;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Json;
using Pairfall.Engine.Storage;

namespace Pairfall.Game.Platform;

/// <summary>
/// The desktop's leaderboard: the player's best score per leaderboard, kept in leaderboard.json in the data
/// folder (in memory without one). Signing in always works. The leaderboard screen is the game's own: showing
/// it raises <see cref="ShowRequested"/>.
/// </summary>
public sealed class LocalLeaderboardService : ILeaderboardService
{
    public const string FileName = "leaderboard.json";
    private const string Tag = "Leaderboard";

    private readonly string? _path;
    private readonly Dictionary<string, long> _best = new(StringComparer.Ordinal);

    public LocalLeaderboardService(string? dataFolder = null)
    {
        _path = string.IsNullOrEmpty(dataFolder) ? null : Path.Combine(dataFolder, FileName);
        Read();
    }

    /// <summary>Raised on the game's thread when the leaderboard screen is asked for.</summary>
    public event Action? ShowRequested;

    /// <summary>True once a leaderboard screen listens: without one, showing it would do nothing visible.</summary>
    public bool HasScreen => ShowRequested is not null;

    public bool IsActive { get; private set; }

    public void Activate() => IsActive = true;

    public void Authenticate(Action<bool> onResult) => onResult(true);

    public void ReportScore(long score, string leaderboardId)
    {
        if (_best.TryGetValue(leaderboardId, out long best) && best >= score) return;
        _best[leaderboardId] = score;
        Write();
    }

    public long BestScore(string leaderboardId) => _best.GetValueOrDefault(leaderboardId);

    public void ShowLeaderboardUI() => ShowRequested?.Invoke();

    private void Read()
    {
        if (_path is null) return;
        if (!DataFiles.TryReadText(_path, DataFiles.MaxSettingsBytes, out string text, out string? problem))
        {
            if (problem is not null) Log.Warning($"{Tag}: cannot read {_path} ({problem}); the scores start again");
            return;
        }
        if (!JsonTree.TryParse(text, out var node, out string? error) || node is not JsonObject root)
        {
            Log.Warning($"{Tag}: {_path} is not a JSON object ({error ?? "wrong kind of value"}); the scores start again");
            return;
        }
        foreach (var (id, value) in root)
            if (value is JsonValue v && v.TryGetValue(out long score) && score >= 0) _best[id] = score;
    }

    private void Write()
    {
        if (_path is null) return;
        var root = new JsonObject();
        foreach (var (id, score) in _best) root[id] = score;
        string temp = _path + ".tmp";
        try
        {
            // Written through a link, the scores would land in the file it points at: the link goes first.
            if (DataFiles.IsLink(temp)) File.Delete(temp);
            // Written whole, then moved over the old file, so a crash leaves one or the other.
            File.WriteAllText(temp, root.ToJsonString());
            File.Move(temp, _path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{Tag}: cannot write {_path} ({e.Message.TrimEnd('.')}); the score {_best.Values.Max().ToString(CultureInfo.InvariantCulture)} is kept until the game quits");
        }
    }
}

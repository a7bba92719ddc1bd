namespace Pairfall.Game.Analytics;

/// <summary>A provider that remembers what it heard (a copy of each map, as it was when sent), for tests and tools.</summary>
public sealed class RecordingAnalytic : IAnalytic
{
    private readonly List<(string Name, Dictionary<string, object> Parameters)> _events = [];

    public bool InitSuccess { get; private set; }

    /// <summary>When set, every event is refused with this exception (a provider that breaks).</summary>
    public Exception? FailWith { get; set; }

    public IReadOnlyList<(string Name, Dictionary<string, object> Parameters)> Events => _events;

    public IEnumerable<string> Names => _events.Select(e => e.Name);

    public List<bool> Pauses { get; } = [];

    public void Init(params string[] args) => InitSuccess = true;

    public void TrackEvent(string eventName) => TrackEvent(eventName, []);

    public void TrackEvent(string eventName, Dictionary<string, object> parameters)
    {
        if (FailWith is not null) throw FailWith;
        _events.Add((eventName, new Dictionary<string, object>(parameters)));
    }

    public void ApplicationOnPause(bool paused) => Pauses.Add(paused);

    public void Clear() => _events.Clear();
}

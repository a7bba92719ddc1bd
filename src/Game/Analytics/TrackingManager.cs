using Pairfall.Engine.Diagnostics;

namespace Pairfall.Game.Analytics;

// Stand-in until the tracking hub is built; the real hub replaces it. Events only reach the debug log.
public static class TrackingManager
{
    public static void TrackEvent(string name, IReadOnlyDictionary<string, object>? parameters = null) =>
        Log.Info(parameters is null ? $"Event {name}" : $"Event {name} {{{string.Join(",", parameters.Select(p => $"{p.Key}={p.Value}"))}}}");

    public static void TrackLimitedEvent(string name) => Log.Info($"Limited event {name}");
}

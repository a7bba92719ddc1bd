/*
 * Logs named events with parameters, subject to a collection switch.
 */
namespace Pairfall.Game.Platform;

/// <summary>The cloud platform's analytics service.</summary>
public interface IAnalyticsService
{
    void SetUserId(string userId);

    /// <summary>
    /// While false, LocalAnalyticsService discards events; none are replayed later.
    /// </summary>
    void SetAnalyticsCollectionEnabled(bool enabled);

    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);
}

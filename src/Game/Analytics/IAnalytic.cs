namespace Pairfall.Game.Analytics;

/// <summary>One analytics provider behind the tracking hub.</summary>
public interface IAnalytic
{
    bool InitSuccess { get; }

    void Init(params string[] args);

    void TrackEvent(string eventName);

    /// <summary>Sends an event; a provider may add its own parameters to the map.</summary>
    void TrackEvent(string eventName, Dictionary<string, object> parameters);

    void ApplicationOnPause(bool paused);
}

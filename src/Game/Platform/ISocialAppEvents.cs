namespace Pairfall.Game.Platform;

/// <summary>The social network's app-events service.</summary>
public interface ISocialAppEvents
{
    bool IsInitialized { get; }

    /// <summary>Starts the service; the callback runs on the game's thread once it is ready.</summary>
    void Init(Action onInitComplete);

    /// <summary>Marks the start of a session.</summary>
    void ActivateApp();

    void LogAppEvent(string name, double? valueToSum, IReadOnlyDictionary<string, object> parameters);
}

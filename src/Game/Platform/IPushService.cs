namespace Pairfall.Game.Platform;

/// <summary>Push messages and the system's notification permission.</summary>
public interface IPushService
{
    /// <summary>Raised (on any thread) with the registration token.</summary>
    event Action<string>? TokenReceived;

    /// <summary>Raised (on any thread) with the sender of a message.</summary>
    event Action<string>? MessageReceived;

    /// <summary>Starts delivering the token and messages to the subscribers.</summary>
    void Start();

    /// <summary>The operating system's own description of itself.</summary>
    string OperatingSystem { get; }

    bool HasPermission(string permission);

    void RequestPermission(string permission);
}

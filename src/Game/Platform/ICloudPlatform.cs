namespace Pairfall.Game.Platform;

/// <summary>The core of the cloud platform: its readiness check, its app handle and its remote configuration.</summary>
public interface ICloudPlatform
{
    /// <summary>Checks (and where it can, fixes) what the platform needs; completes off the game's thread.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    CloudApp DefaultApp { get; }

    IRemoteConfigClient RemoteConfig { get; }
}

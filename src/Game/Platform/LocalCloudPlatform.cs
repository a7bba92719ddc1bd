namespace Pairfall.Game.Platform;

/// <summary>The desktop's stand-in for the cloud platform: always available, remote values from a local source.</summary>
public sealed class LocalCloudPlatform(IRemoteConfigClient remoteConfig) : ICloudPlatform
{
    public CloudApp DefaultApp { get; } = new("local");

    public IRemoteConfigClient RemoteConfig { get; } = remoteConfig;

    // Nothing to install on the desktop; still answered asynchronously, as the real check is.
    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.Run(() => DependencyStatus.Available);
}

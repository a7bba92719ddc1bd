namespace Pairfall.Game.Platform;

/// <summary>
/// The cloud platform the game talks to. Start-up installs the local stand-in with the remote configuration
/// source of the command line; until then it is the stand-in without a source (built-in defaults).
/// </summary>
public static class CloudPlatform
{
    private static ICloudPlatform _current = new LocalCloudPlatform(new LocalRemoteConfigClient(RemoteConfigSource.None));

    public static ICloudPlatform Current
    {
        get => _current;
        set => _current = value ?? throw new ArgumentNullException(nameof(value));
    }
}

namespace Pairfall.Game.Ads;

/// <summary>The mediation service's settings for one platform.</summary>
public sealed class PlatformConfig
{
    /// <summary>The mediation app key (a setting, not a secret: it names the app to the service).</summary>
    public string AppId = "";
}

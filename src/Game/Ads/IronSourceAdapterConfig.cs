namespace Pairfall.Game.Ads;

/// <summary>The mediation adapter's configuration: an app key per platform; the desktop reads the Android one.</summary>
public sealed class IronSourceAdapterConfig : BaseAdapterConfig
{
    public const string HOUSE_APP_KEY = "pairfall-house";

    public PlatformConfig Android = new() { AppId = HOUSE_APP_KEY };
    public PlatformConfig iOS = new() { AppId = HOUSE_APP_KEY };

    public PlatformConfig Platform => Android;
}

using Pairfall.Game.Platform;

namespace DIrorudove.HelpShift;

/// <summary>The support desk's configuration ("HelpshiftSettings" of the services' settings). Its keys are never logged.</summary>
public sealed class HelpShiftAppConfig
{
#pragma warning disable IDE1006 // the configuration's own member names
    public string API_KEY { get; init; } = "";

    public string DOMAIN_NAME { get; init; } = "";

    public string APP_ID { get; init; } = "";
#pragma warning restore IDE1006

    /// <summary>The configuration of the settings, or null when they switch the desk off.</summary>
    public static HelpShiftAppConfig? FromSettings(ServiceSettings settings) =>
        settings.SupportDesk is { } desk ? new HelpShiftAppConfig { API_KEY = desk.ApiKey, DOMAIN_NAME = desk.DomainName, APP_ID = desk.AppId } : null;
}

namespace Pairfall.Game.Platform;

/// <summary>The support desk's configuration: its keys (secrets, never logged) and the help pages' address.</summary>
public sealed record SupportDeskSettings
{
    public string ApiKey { get; init; } = "";

    public string DomainName { get; init; } = "";

    public string AppId { get; init; } = "";

    public string HelpUrl { get; init; } = "https://pairfall.example/help";
}

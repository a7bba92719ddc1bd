namespace Pairfall.Game.Platform;

/// <summary>The consent service's status values, numbered as the service numbers them.</summary>
public enum ConsentStatus
{
    Unknown = 0,
    NotRequired = 1,
    Required = 2,
    Obtained = 3,
}

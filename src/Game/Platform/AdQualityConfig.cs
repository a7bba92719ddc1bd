namespace Pairfall.Game.Platform;

/// <summary>What the ad-quality service is started with.</summary>
public sealed record AdQualityConfig(string UserId, bool TestMode, bool Logging, Action OnInitSuccess, Action<string> OnInitFailed);

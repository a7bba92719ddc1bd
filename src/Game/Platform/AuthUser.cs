namespace Pairfall.Game.Platform;

/// <summary>An account of the cloud platform.</summary>
public sealed record AuthUser(string DisplayName, string UserId);

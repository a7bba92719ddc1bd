namespace Pairfall.Game.Platform;

/// <summary>What the consent information update is asked with.</summary>
/// <param name="DebugGeography">A region to pretend to be in, for the listed test devices only.</param>
/// <param name="TestDeviceHashedIds">The devices the debug geography applies to; empty means none.</param>
/// <param name="TagForUnderAgeOfConsent">Whether the player is tagged as under the age of consent.</param>
public sealed record ConsentRequest(string DebugGeography, IReadOnlyList<string> TestDeviceHashedIds, bool TagForUnderAgeOfConsent);

using Pairfall.Engine.Storage;

namespace Pairfall.Game.Level;

/// <summary>
/// The two profile values the catalogue reads, until the profile class takes them over: the same keys and
/// defaults as the profile's own accessors ("level" 0, "startIndex" 0), read from the same store.
/// </summary>
internal static class PackProfile
{
    public const string LevelKey = "level";
    public const string StartIndexKey = "startIndex";

    public static int GetCurrentLevel() => PlayerPrefs.GetInt(LevelKey, 0);

    public static int GetCurrentStartIndex() => PlayerPrefs.GetInt(StartIndexKey, 0);
}

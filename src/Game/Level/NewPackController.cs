using Pairfall.Engine.Singletons;
using Pairfall.Engine.Storage;

namespace Pairfall.Game.Level;

/// <summary>
/// Counts the unlocked packs and the cleared levels towards the next one, in the player's store. The state is
/// all in the store, so the operations are static; the class is also a scene singleton for the screens.
/// </summary>
public sealed class NewPackController : MonoSingleton<NewPackController>
{
    public const string totalPackUnlockKey = "totalPack";
    public const string levelProgressUnlockPackKey = "levelProgressUnlockPack";
    public const string nearestLevelUnlockPackKey = "NearestLevelUnlockPack";

    /// <summary>The level of the last unlock when none is stored: far enough back that only level 0 still features.</summary>
    public const int NoUnlockLevel = -10;

    /// <summary>How many levels after an unlock still feature the new pack.</summary>
    public const int FeaturedLevels = 10;

    /// <summary>The packs in unlock order: "Pack01" ... "Pack99", then "Pack100" ... "Pack142".</summary>
    public static readonly IReadOnlyList<string> packNames = Enumerable.Range(1, 142).Select(i => "Pack" + i.ToString("00")).ToArray();

    /// <summary>A player from before packs existed (or a new one) starts with none unlocked.</summary>
    public static void UpdateNewPackForOldUser()
    {
        if (!PlayerPrefs.HasKey(totalPackUnlockKey)) PlayerPrefs.SetInt(totalPackUnlockKey, 0);
    }

    public static int GetTotalPackUnlocked() => PlayerPrefs.GetInt(totalPackUnlockKey, 0);

    /// <summary>One more pack unlocked; the unlock of the last one is reported once.</summary>
    public static void IncreaseTotalPackUnlocked()
    {
        PlayerPrefs.SetInt(totalPackUnlockKey, GetTotalPackUnlocked() + 1);
        if (!HasPackToUnlock()) PackEvents.Send(PackEvents.OutOfPack);
    }

    public static bool HasPackToUnlock() => GetTotalPackUnlocked() < packNames.Count;

    public static int GetLevelProgressUnlockPack() => PlayerPrefs.GetInt(levelProgressUnlockPackKey, 0);

    public static void IncreaseLevelProgressUnlockPack() => PlayerPrefs.SetInt(levelProgressUnlockPackKey, GetLevelProgressUnlockPack() + 1);

    public static void ResetLevelProgressUnlockPack() => PlayerPrefs.SetInt(levelProgressUnlockPackKey, 0);

    /// <summary>Levels to clear for the next pack: quick at first, then ten, then twenty.</summary>
    public static int LevelsToUnlockNewPack() => GetTotalPackUnlocked() switch
    {
        <= 0 => 2,
        1 => 3,
        2 => 5,
        < 20 => 10,
        _ => 20,
    };

    public static void OnPackUnlock(int level) => PlayerPrefs.SetInt(nearestLevelUnlockPackKey, level);

    /// <summary>True while the level is at most ten after the last unlock.</summary>
    public static bool NeedPackObjectInLevel(int level) =>
        (long)level - PlayerPrefs.GetInt(nearestLevelUnlockPackKey, NoUnlockLevel) <= FeaturedLevels;
}

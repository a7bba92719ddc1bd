using System.Globalization;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Storage;
using Pairfall.Game.Analytics;

namespace Pairfall.Game.Profile;

/// <summary>
/// The player's profile over the key-value store. It keeps nothing itself: every read goes to the store and
/// every change is written at once, so any screen sees the latest value.
/// </summary>
public static class GameData
{
    public const string LEVEL = "level";
    public const string START_INDEX = "startIndex";
    public const string LEVEL_FAIL_COUNT = "levelFailCount";
    public const string DIAMOND = "diamond";
    public const string HINT = "hint";
    public const string FREEZE = "freeze";
    public const string MAGNET = "magnet";
    public const string TIME_BOOSTER = "timeBooster";
    public const string SPEND_CREDITS = "spendCredits";
    public const string DID_TRACK_FACEBOOK_SPEND_CREDITS = "DidTrackFacebookSpendCredits";
    public const string STAR_CHEST_PROGRESS = "StarChestProgress";
    public const string CLAIM_STAR_CHEST_TIME = "ClaimStarChestTime";
    public const string LEVEL_CHEST_REWARD = "LevelChestReward";
    public const string CLAIM_LEVEL_CHEST_TIME = "ClaimLevelChestTime";
    public const string STAR_MULTIPLE_COUNT = "StarMultipleCount";
    public const string SOUND = "sound";
    public const string MUSIC = "music";
    public const string VIBRATE = "vibrate";
    public const string SESSION = "session";
    public const string FIRST_SPLASH = "firstSplash";
    public const string IS_LOGIN_LB = "isLoginLB";
    public const string USED_HINT = "usedHint";
    public const string USED_FREEZE = "usedFreeze";
    public const string HINT_BOOSTER_ANIM = "HintBoosterAnim";
    public const string FREEZE_BOOSTER_ANIM = "FreezeBoosterAnim";
    public const string GAME_DATA = "gameData";
    public const string FINISH_TUT = "finishTut";
    public const string IS_OLD = "isOld";
    public const string AUTO_FILL = "autoFill";
    public const string LIVE_MODE = "liveMode";
    public const string SHARED_FACEBOOK = "sharedFacebook";
    public const string SHARED_TWITTER = "sharedTwitter";

    public const int DEFAULT_HINT = 5;
    public const int DEFAULT_FREEZE = 5;
    public const int DEFAULT_MAGNET = 3;
    public const int DEFAULT_TIME_BOOSTER = 3;
    public const int DEFAULT_STAR_MULTIPLE_COUNT = 3;
    public const int MAX_STAR_CHEST_PROGRESS = 1000;

    /// <summary>Total spent coins from which the one-time spent-credits event goes out.</summary>
    public const int SPEND_CREDITS_THRESHOLD = 300;

    private static readonly int[] StarChestMilestones = [4, 8, 12, 16, 20];
    private static readonly int[] LevelChestMilestones = [2, 4, 6, 8, 10];

    // Level

    /// <summary>The level being played: the one asked for at start-up (<see cref="PlayLevelOnce"/>), else the stored one.</summary>
    public static int GetCurrentLevel() => _playingOnce ?? StoredLevel();

    /// <summary>A clear moves the player on: from here the stored level follows play again.</summary>
    public static void IncreaseLevel()
    {
        ResetLevelFailCount();
        int next = Math.Min(GetCurrentLevel() + 1, MaxLevel);
        _playingOnce = null;
        PlayerPrefs.SetInt(LEVEL, next);
    }

    public static void SetCurrentLevel(int level)
    {
        _playingOnce = null;
        PlayerPrefs.SetInt(LEVEL, Math.Clamp(level, 0, MaxLevel));
    }

    /// <summary>
    /// Opens this level without storing it (the developer option <c>--level</c>): the stored level changes
    /// only when the player goes on to play it (<see cref="KeepLevelPlayedOnce"/>).
    /// </summary>
    public static void PlayLevelOnce(int level) => _playingOnce = Math.Clamp(level, 0, MaxLevel);

    /// <summary>
    /// The level asked for at start-up is being played: from here it is the stored level, so a level
    /// snapshot, a clear or a fail all belong to it.
    /// </summary>
    public static void KeepLevelPlayedOnce()
    {
        if (_playingOnce is not int level) return;
        _playingOnce = null;
        PlayerPrefs.SetInt(LEVEL, level);
    }

    /// <summary>Forgets a level asked for at start-up (tests start each run afresh).</summary>
    public static void ForgetLevelOnce() => _playingOnce = null;

    /// <summary>The highest level index a player can reach.</summary>
    public const int MaxLevel = 100_000;

    private static int? _playingOnce;
    private static int _warnedLevel = -1;

    // A stored level outside the levels one can reach (a damaged or edited profile) is read as the nearest one.
    private static int StoredLevel()
    {
        int stored = PlayerPrefs.GetInt(LEVEL, 0);
        if (stored is >= 0 and <= MaxLevel) return stored;
        int nearest = Math.Clamp(stored, 0, MaxLevel);
        if (_warnedLevel != stored)
        {
            _warnedLevel = stored;
            Log.Warning($"Profile: the stored level {stored.ToString(CultureInfo.InvariantCulture)} is outside 0 to {MaxLevel.ToString(CultureInfo.InvariantCulture)}; level {nearest.ToString(CultureInfo.InvariantCulture)} is played");
        }
        return nearest;
    }

    public static int GetCurrentStartIndex() => PlayerPrefs.GetInt(START_INDEX, 0);

    public static void IncreaseStartIndex(int amount) => PlayerPrefs.SetInt(START_INDEX, GetCurrentStartIndex() + amount);

    public static int GetLevelFailCount() => PlayerPrefs.GetInt(LEVEL_FAIL_COUNT, 0);

    public static void SetLevelFailCount(int value) => PlayerPrefs.SetInt(LEVEL_FAIL_COUNT, value);

    public static void IncreaseLevelFailCount() => SetLevelFailCount(GetLevelFailCount() + 1);

    public static void ResetLevelFailCount() => SetLevelFailCount(0);

    // Coins

    public static int GetGem() => PlayerPrefs.GetInt(DIAMOND, 0);

    /// <summary>Adds (or with a negative amount takes) coins and reports the change. Spenders check the balance first.</summary>
    public static void IncreaseCoin(int amount, string spendOnItem)
    {
        PlayerPrefs.SetInt(DIAMOND, GetGem() + amount);
        if (amount < 0) GameEventLog.TrackSpendVirtualCurrency("coin", -amount, spendOnItem);
        else GameEventLog.TrackEarnVirtualCurrency("coin", amount);
    }

    // Boosters

    public static int GetHint() => PlayerPrefs.GetInt(HINT, DEFAULT_HINT);

    public static void IncreaseHint(int amount) => PlayerPrefs.SetInt(HINT, GetHint() + amount);

    public static int GetFreeze() => PlayerPrefs.GetInt(FREEZE, DEFAULT_FREEZE);

    public static void IncreaseFreeze(int amount) => PlayerPrefs.SetInt(FREEZE, GetFreeze() + amount);

    public static int GetMagnet() => PlayerPrefs.GetInt(MAGNET, DEFAULT_MAGNET);

    public static void IncreaseMagnet(int amount) => PlayerPrefs.SetInt(MAGNET, GetMagnet() + amount);

    public static void SetMagnet(int amount) => PlayerPrefs.SetInt(MAGNET, amount);

    public static int GetTimeBooster() => PlayerPrefs.GetInt(TIME_BOOSTER, DEFAULT_TIME_BOOSTER);

    public static void IncreaseTimeBooster(int amount) => PlayerPrefs.SetInt(TIME_BOOSTER, GetTimeBooster() + amount);

    public static void SetTimeBooster(int amount) => PlayerPrefs.SetInt(TIME_BOOSTER, amount);

    // Spent credits

    public static void AddSpendCredits(int amount) => SetSpendCredits(GetSpendCredits() + amount);

    public static int GetSpendCredits() => PlayerPrefs.GetInt(SPEND_CREDITS, 0);

    public static void SetSpendCredits(int value) => PlayerPrefs.SetInt(SPEND_CREDITS, value);

    public static bool DidTrackFacebookSpendCredits() => PlayerPrefs.GetInt(DID_TRACK_FACEBOOK_SPEND_CREDITS, 0) == 1;

    public static void SetTrackFacebookSpendCredits() => PlayerPrefs.SetInt(DID_TRACK_FACEBOOK_SPEND_CREDITS, 1);

    /// <summary>
    /// Run by every booster purchase and coin continue once its coins are taken: counts the price and, the
    /// first time the total reaches the threshold, sends the spent-credits event with this purchase's price.
    /// </summary>
    public static void TrackSpendCredits(string reason, int price)
    {
        AddSpendCredits(price);
        if (GetSpendCredits() < SPEND_CREDITS_THRESHOLD || DidTrackFacebookSpendCredits()) return;
        GameEventLog.LogSpendCreditsEvent(reason, price);
        SetTrackFacebookSpendCredits();
    }

    // Star chest

    /// <summary>The stars of a cleared level until its result screens hand them to the star chest.</summary>
    public const string PENDING_LEVEL_STARS = "PendingLevelStars";

    /// <summary>Keeps a cleared level's stars, so a game closed on its result screens still gives them.</summary>
    public static void SetPendingLevelStars(int stars) => PlayerPrefs.SetInt(PENDING_LEVEL_STARS, Math.Max(0, stars));

    /// <summary>The stars reached the star chest (by a claim): nothing is pending any more.</summary>
    public static void ClearPendingLevelStars() => PlayerPrefs.DeleteKey(PENDING_LEVEL_STARS);

    /// <summary>At start: stars a game closed on the result screens never handed on go to the star chest now.</summary>
    public static void CreditPendingLevelStars()
    {
        int stars = PlayerPrefs.GetInt(PENDING_LEVEL_STARS, 0);
        if (stars <= 0) return;
        PlayerPrefs.WriteTogether(() =>
        {
            IncreaseStarChestProgress(stars);
            ClearPendingLevelStars();
        });
        Log.Info($"Profile: {stars} stars of the last cleared level went to the star chest (the game had closed before they were claimed)");
    }

    public static int GetStarChestProgress() => PlayerPrefs.GetInt(STAR_CHEST_PROGRESS, 0);

    public static void IncreaseStarChestProgress(int amount) =>
        PlayerPrefs.SetInt(STAR_CHEST_PROGRESS, Math.Min(GetStarChestProgress() + amount, MAX_STAR_CHEST_PROGRESS));

    public static void ResetStarChestProgress()
    {
        PlayerPrefs.SetInt(STAR_CHEST_PROGRESS, 0);
        int claims = PlayerPrefs.GetInt(CLAIM_STAR_CHEST_TIME, 0) + 1;
        PlayerPrefs.SetInt(CLAIM_STAR_CHEST_TIME, claims);
        if (Array.IndexOf(StarChestMilestones, claims) >= 0)
            TrackingManager.InstanceOrNull?.TrackEvent("ua_claim_star_chest_" + claims.ToString(CultureInfo.InvariantCulture));
    }

    // Level chest

    public static int GetLevelChestRewardNext() => PlayerPrefs.GetInt(LEVEL_CHEST_REWARD, 1);

    public static void OnClaimLevelChest()
    {
        PlayerPrefs.SetInt(LEVEL_CHEST_REWARD, (GetCurrentLevel() + 1) / 5 + 1);
        int claims = PlayerPrefs.GetInt(CLAIM_LEVEL_CHEST_TIME, 0) + 1;
        PlayerPrefs.SetInt(CLAIM_LEVEL_CHEST_TIME, claims);
        if (Array.IndexOf(LevelChestMilestones, claims) >= 0)
            TrackingManager.InstanceOrNull?.TrackEvent("ua_claim_level_chest_" + claims.ToString(CultureInfo.InvariantCulture));
    }

    // Star multiplier statistics

    public static int GetStarMultipleCount() => PlayerPrefs.GetInt(STAR_MULTIPLE_COUNT, DEFAULT_STAR_MULTIPLE_COUNT);

    public static void IncreaseStarMultipleCount(int amount) => PlayerPrefs.SetInt(STAR_MULTIPLE_COUNT, GetStarMultipleCount() + amount);

    public static void ResetStarMultipleCount() => PlayerPrefs.SetInt(STAR_MULTIPLE_COUNT, DEFAULT_STAR_MULTIPLE_COUNT);

    // Audio and haptics

    public static bool GetIsSound() => PlayerPrefs.GetInt(SOUND, 1) == 1;

    public static void SetIsSound(bool on) => PlayerPrefs.SetInt(SOUND, on ? 1 : 0);

    public static bool GetIsMusic() => PlayerPrefs.GetInt(MUSIC, 0) == 1;

    public static void SetIsMusic(bool on) => PlayerPrefs.SetInt(MUSIC, on ? 1 : 0);

    public static bool GetIsVibrate() => PlayerPrefs.GetInt(VIBRATE, 1) == 1;

    public static void SetIsVibrate(bool on) => PlayerPrefs.SetInt(VIBRATE, on ? 1 : 0);

    // Sessions and first start

    public static int GetSessions() => PlayerPrefs.GetInt(SESSION, 0);

    public static void IncreaseSession()
    {
        int sessions = GetSessions() + 1;
        PlayerPrefs.SetInt(SESSION, sessions);
        GameEventLog.LogSession(sessions);
    }

    public static bool IsFirstSplash() => PlayerPrefs.GetInt(FIRST_SPLASH, 1) == 1;

    public static void FirstSplash() => PlayerPrefs.SetInt(FIRST_SPLASH, 0);

    // Game services sign-in

    public static bool IsLoginedLB() => PlayerPrefs.GetInt(IS_LOGIN_LB, 0) == 1;

    public static void LoginLB() => PlayerPrefs.SetInt(IS_LOGIN_LB, 1);

    public static void NotLoginLB() => PlayerPrefs.SetInt(IS_LOGIN_LB, 0);

    // Booster tutorial and button animations

    public static void SaveUsedToUsedHint() => PlayerPrefs.SetInt(USED_HINT, 1);

    public static bool UsedToUseHint() => PlayerPrefs.GetInt(USED_HINT, 0) == 1;

    public static void SaveUsedTouseFreeze() => PlayerPrefs.SetInt(USED_FREEZE, 1);

    public static bool UsedToUseFreeze() => PlayerPrefs.GetInt(USED_FREEZE, 0) == 1;

    public static void ShowHintBoosterAnim() => PlayerPrefs.SetInt(HINT_BOOSTER_ANIM, 1);

    public static bool ShouldShowHintBoosterAnim() => PlayerPrefs.GetInt(HINT_BOOSTER_ANIM, 0) == 0;

    public static void ShowFreezeBoosterAnim() => PlayerPrefs.SetInt(FREEZE_BOOSTER_ANIM, 1);

    public static bool ShouldShowFreezeBoosterAnim() => PlayerPrefs.GetInt(FREEZE_BOOSTER_ANIM, 0) == 0;

    // Level snapshot

    public static bool HasSaveGame() => GetGameData() != "";

    public static string GetGameData() => PlayerPrefs.GetString(GAME_DATA, "");

    public static void SaveGame(string gameData) => PlayerPrefs.SetString(GAME_DATA, gameData);

    public static void ClearSaveGame() => PlayerPrefs.DeleteKey(GAME_DATA);

    // Tutorial flag of the developer tools

    public static bool IsFinishTutorial() => PlayerPrefs.GetInt(FINISH_TUT, 0) == 1;

    public static void FinishTutorial() => PlayerPrefs.SetInt(FINISH_TUT, 1);

    public static void ClearTutorialData() => PlayerPrefs.SetInt(FINISH_TUT, 0);

    // Flags no rule reads today

    public static bool IsOld() => PlayerPrefs.GetInt(IS_OLD, 0) == 1;

    public static void SetOld(bool value) => PlayerPrefs.SetInt(IS_OLD, value ? 1 : 0);

    public static bool IsAutoFill() => PlayerPrefs.GetInt(AUTO_FILL, 1) == 1;

    public static void SetAutoFill(bool value) => PlayerPrefs.SetInt(AUTO_FILL, value ? 1 : 0);

    public static bool IsLiveMode() => PlayerPrefs.GetInt(LIVE_MODE, 1) == 1;

    public static void SetLiveMode(bool value) => PlayerPrefs.SetInt(LIVE_MODE, value ? 1 : 0);

    public static bool IsSharedFacebook() => PlayerPrefs.GetInt(SHARED_FACEBOOK, 0) == 1;

    public static void SetSharedFacebook(bool value) => PlayerPrefs.SetInt(SHARED_FACEBOOK, value ? 1 : 0);

    public static bool IsSharedTwitter() => PlayerPrefs.GetInt(SHARED_TWITTER, 0) == 1;

    public static void SetSharedTwitter(bool value) => PlayerPrefs.SetInt(SHARED_TWITTER, value ? 1 : 0);

    /// <summary>The store key of a pack's snapshot for one level: the pack id followed by the level index.</summary>
    public static string GetPackSnapshotKey(string packId, int level) => packId + level.ToString(CultureInfo.InvariantCulture);

    public static string GetPackSnapshot(string packId, int level) => PlayerPrefs.GetString(GetPackSnapshotKey(packId, level), "");

    public static void SavePackSnapshot(string packId, int level, string snapshot) =>
        PlayerPrefs.SetString(GetPackSnapshotKey(packId, level), snapshot);
}

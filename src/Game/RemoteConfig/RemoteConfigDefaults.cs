/*
 * Supplies the values that FetchSequence registers with the client before it fetches. Two of the
 * option strings and the ad ranges also initialise static fields of FirebaseRemoteConfigMgr, so
 * the game reads the same text before ReadValues runs. UpdatePara later splits the option strings
 * into numbers.
 */
namespace Pairfall.Game.RemoteConfig;

/// <summary>The default of every remote key, in the order they are registered with the client.</summary>
public static class RemoteConfigDefaults
{
    /// <summary>
    /// Split at the bars by UpdatePara: minLevelFailCount 3, bonusTime 0, enableSkip 0. The first
    /// number must be at least 1 to pass IsOptionLevelFail.
    /// </summary>
    public const string OPTION_LEVEL_FAIL = "3|0|0";
    /// <summary>
    /// Repeating is on only when the first number is 1, so this gives enableRepeatObject false and
    /// loopObjectInLevel 1.
    /// </summary>
    public const string REPEAT_OBJECT = "0,1";

    public const string REWARD_CHECK_POINT =
        "{\"CheckPointType\":2,\"DrivenByRange\":[30,60,90],\"DrivenByIndex\":{\"60\":[40],\"70\":[50],\"100\":[30,80]}}";

    public const string AD_VALUE_RANGES =
        "0,0.00001,0.00069,0.00339,0.01230001,0.02117002,0.03159003,0.04500003,0.05743005,0.07199006,0.08874008,"
        + "0.1117401,0.13464013,0.16554016,0.2031402,0.25472025,0.32732031,0.44972044,0.69197068,7.07146707";

    /// <summary>
    /// ReadInt and ReadFloat take their out-of-range fallbacks as separate literals, so a changed
    /// number here must be changed there too.
    /// </summary>
    public static IReadOnlyList<KeyValuePair<string, object>> All { get; } =
    [
        new(FirebaseRemoteConfigMgr.TIME_BETWEEN_2_INTERS_GAMEPLAY, 100f),
        new(FirebaseRemoteConfigMgr.TIME_BETWEEN_2_INTERS_GENERAL, 30f),
        new(FirebaseRemoteConfigMgr.COIN_TO_CONTINUE, 100),
        new(FirebaseRemoteConfigMgr.CONTINUE_WITH_TWO_OPTION, true),
        new(FirebaseRemoteConfigMgr.EVENT_OFFER, ""),
        new(FirebaseRemoteConfigMgr.MIN_TIME_MATCH_OBJECT, 2f),
        new(FirebaseRemoteConfigMgr.ENABLE_COLLECTION, true),
        new(FirebaseRemoteConfigMgr.OPTION_LEVEL_FAIL, OPTION_LEVEL_FAIL),
        new(FirebaseRemoteConfigMgr.OPTION_LIMIT_VIDEO_CONTINUE, 0),
        new(FirebaseRemoteConfigMgr.REPEAT_OBJECT, REPEAT_OBJECT),
        new(FirebaseRemoteConfigMgr.CUSTOM_LEVEL, ""),
        new(FirebaseRemoteConfigMgr.MATCH_PASS_DATA, ""),
        new(FirebaseRemoteConfigMgr.CURRENCY_RATES, CurrencyRateTable.DefaultJson),
        new(FirebaseRemoteConfigMgr.AD_VALUE_RANGES, AD_VALUE_RANGES),
        new(FirebaseRemoteConfigMgr.DECOR_ENABLED, false),
        new(FirebaseRemoteConfigMgr.REWARD_CHECK_POINT, REWARD_CHECK_POINT),
        new(FirebaseRemoteConfigMgr.PIGGY_BANNER, false),
    ];
}

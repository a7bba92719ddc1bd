using System.Globalization;
using Pairfall.Engine.Diagnostics;
using Pairfall.Game.Platform;
using Pairfall.MatchPass.Data;
using RewardCheckPoint;

namespace Pairfall.Game.RemoteConfig;

/// <summary>
/// Reads a fetched configuration exactly as the game's start does and reports, key by key, the value written,
/// the value in force and why. The warnings the game logs while reading decide the verdict, so the check can
/// never drift from what a player's game would do. It fills the remote fields as a start would: run it once
/// per process (or reset the fields after it).
/// </summary>
public static class RemoteConfigCheck
{
    // Messages that name a key by another name than its own (besides those that quote it).
    private static readonly Dictionary<string, string> MessageNames = new()
    {
        [FirebaseRemoteConfigMgr.OPTION_LEVEL_FAIL] = "level fail option",
        [FirebaseRemoteConfigMgr.REPEAT_OBJECT] = "Repeat object",
    };

    public static IReadOnlyList<RemoteKeyCheck> Run(IRemoteConfigClient client, IEnumerable<string> fetchedKeys)
    {
        var lines = Capture(() => FirebaseRemoteConfigMgr.ReadValues(client));
        var levelLines = Capture(FirebaseRemoteConfigMgr.LoadLevelData);
        Capture(FirebaseRemoteConfigMgr.UpdatePara);
        var known = new HashSet<string>(StringComparer.Ordinal);
        var checks = new List<RemoteKeyCheck>();
        foreach (var (key, _) in RemoteConfigDefaults.All)
        {
            known.Add(key);
            var value = client.GetValue(key);
            string? read = value.Source == RemoteConfigValueSource.Remote ? value.StringValue : null;
            checks.Add(key switch
            {
                _ when read is null => new RemoteKeyCheck(key, null, InForce(key, value), RemoteKeyVerdict.Default, "default: not in the configuration"),
                _ when key == FirebaseRemoteConfigMgr.CUSTOM_LEVEL => CheckLevels(read, levelLines),
                _ when key == FirebaseRemoteConfigMgr.MATCH_PASS_DATA => CheckPass(read),
                _ when key == FirebaseRemoteConfigMgr.REWARD_CHECK_POINT => CheckRewardBar(read),
                _ => CheckScalar(key, read, InForce(key, value), lines),
            });
        }
        foreach (var key in fetchedKeys.Where(k => !known.Contains(k)).Order(StringComparer.Ordinal))
        {
            string? read = client.GetValue(key).StringValue;
            checks.Add(new RemoteKeyCheck(key, read, "(nothing)", RemoteKeyVerdict.Unknown, "unknown key: the game reads no such key (a typo?)"));
        }
        return checks;
    }

    private static RemoteKeyCheck CheckScalar(string key, string read, string inForce, List<string> lines)
    {
        string quoted = $"\"{key}\"";
        string? alias = MessageNames.GetValueOrDefault(key);
        var said = lines.Where(l => l.Contains(quoted, StringComparison.Ordinal) || (alias is not null && l.Contains(alias, StringComparison.Ordinal))).ToList();
        if (said.Count == 0) return new RemoteKeyCheck(key, read, inForce, RemoteKeyVerdict.Read, "read");
        return new RemoteKeyCheck(key, read, inForce, RemoteKeyVerdict.Refused, "refused: " + string.Join(" / ", said));
    }

    private static RemoteKeyCheck CheckLevels(string read, List<string> lines)
    {
        string key = FirebaseRemoteConfigMgr.CUSTOM_LEVEL;
        var rules = FirebaseRemoteConfigMgr.CustomLevelData;
        if (rules is null)
        {
            string why = lines.Count > 0 ? string.Join(" / ", lines) : "no level rules could be read";
            return new RemoteKeyCheck(key, read, "(built-in level formulas)", RemoteKeyVerdict.Refused, "refused: " + why);
        }
        if (lines.Count > 0)
            return new RemoteKeyCheck(key, read, rules.ToString(), RemoteKeyVerdict.Clamped, "clamped: " + string.Join(" / ", lines));
        return new RemoteKeyCheck(key, read, rules.ToString(), RemoteKeyVerdict.Read, "read");
    }

    private static RemoteKeyCheck CheckPass(string read)
    {
        string key = FirebaseRemoteConfigMgr.MATCH_PASS_DATA;
        bool accepted = false;
        string? thrown = null;
        var lines = Capture(() =>
        {
            try
            {
                accepted = new MatchPassDataProcessor(read).IsAccepted;
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                thrown = e.Message;
            }
        });
        if (thrown is not null) lines.Add(thrown);
        if (accepted) return new RemoteKeyCheck(key, read, "the season as defined", RemoteKeyVerdict.Read, "read");
        string why = lines.Count > 0 ? string.Join(" / ", lines) : "the definition is not accepted";
        return new RemoteKeyCheck(key, read, "(no season)", RemoteKeyVerdict.Refused, "refused: " + why);
    }

    private static RemoteKeyCheck CheckRewardBar(string read)
    {
        string key = FirebaseRemoteConfigMgr.REWARD_CHECK_POINT;
        if (CheckPointConfig.TryParse(read, out _, out string error)) return new RemoteKeyCheck(key, read, read, RemoteKeyVerdict.Read, "read");
        return new RemoteKeyCheck(key, read, RewardProgress.DefaultConfigValue, RemoteKeyVerdict.Refused, $"refused: {error}; the default stays");
    }

    /// <summary>The field the game reads for a key, as text.</summary>
    private static string InForce(string key, RemoteConfigValue value) => key switch
    {
        _ when key == FirebaseRemoteConfigMgr.TIME_BETWEEN_2_INTERS_GAMEPLAY => Text(FirebaseRemoteConfigMgr.AdBreakTime),
        _ when key == FirebaseRemoteConfigMgr.TIME_BETWEEN_2_INTERS_GENERAL => Text(FirebaseRemoteConfigMgr.AdInterTime),
        _ when key == FirebaseRemoteConfigMgr.COIN_TO_CONTINUE => Text(FirebaseRemoteConfigMgr.coinToContinue),
        _ when key == FirebaseRemoteConfigMgr.CONTINUE_WITH_TWO_OPTION => Text(FirebaseRemoteConfigMgr.continueWithTwoOption),
        _ when key == FirebaseRemoteConfigMgr.EVENT_OFFER => FirebaseRemoteConfigMgr.eventOffer,
        _ when key == FirebaseRemoteConfigMgr.MIN_TIME_MATCH_OBJECT => Text(FirebaseRemoteConfigMgr.minTimeMatchObject),
        _ when key == FirebaseRemoteConfigMgr.ENABLE_COLLECTION => Text(FirebaseRemoteConfigMgr.enableCollection),
        _ when key == FirebaseRemoteConfigMgr.OPTION_LEVEL_FAIL => FirebaseRemoteConfigMgr.optionLevelFail,
        _ when key == FirebaseRemoteConfigMgr.OPTION_LIMIT_VIDEO_CONTINUE => Text(FirebaseRemoteConfigMgr.optionLimitVideoContinue),
        _ when key == FirebaseRemoteConfigMgr.REPEAT_OBJECT => FirebaseRemoteConfigMgr.repeatObject,
        _ when key == FirebaseRemoteConfigMgr.CUSTOM_LEVEL => FirebaseRemoteConfigMgr.CustomLevelData?.ToString() ?? "(built-in level formulas)",
        _ when key == FirebaseRemoteConfigMgr.MATCH_PASS_DATA => "(no season)",
        _ when key == FirebaseRemoteConfigMgr.CURRENCY_RATES => FirebaseRemoteConfigMgr.CurrencyRateData,
        _ when key == FirebaseRemoteConfigMgr.AD_VALUE_RANGES => FirebaseRemoteConfigMgr.AdValueRanges,
        _ when key == FirebaseRemoteConfigMgr.DECOR_ENABLED => Text(FirebaseRemoteConfigMgr.EnableDecor),
        _ when key == FirebaseRemoteConfigMgr.PIGGY_BANNER => Text(FirebaseRemoteConfigMgr.piggyBanner),
        _ => value.StringValue,
    };

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Text(bool value) => value ? "true" : "false";

    /// <summary>The warnings and errors logged while an action runs.</summary>
    private static List<string> Capture(Action action)
    {
        var lines = new List<string>();
        void Listen(LogLevel level, string message)
        {
            if (level != LogLevel.Log) lines.Add(message);
        }
        Log.AddListener(Listen);
        try
        {
            action();
        }
        finally
        {
            Log.RemoveListener(Listen);
        }
        return lines;
    }
}

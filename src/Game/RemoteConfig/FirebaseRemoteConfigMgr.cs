using System.Collections;
using System.Globalization;
using System.Text.RegularExpressions;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Routines;
using Pairfall.Engine.Singletons;
using Pairfall.Game.Level;
using Pairfall.Game.Platform;

namespace Pairfall.Game.RemoteConfig;

/// <summary>
/// Fetches the remote tuning values once per run and copies them into static fields that the whole game
/// reads directly. The fetch waits for the cloud platform, registers every default, fetches and activates,
/// then reads each key; every platform task is only polled from the game's thread, once a frame.
/// </summary>
public sealed partial class FirebaseRemoteConfigMgr : MonoSingleton<FirebaseRemoteConfigMgr>
{
    public static string TIME_BETWEEN_2_INTERS_GAMEPLAY = "TimeBetween2IntersGameplay";
    public static string TIME_BETWEEN_2_INTERS_GENERAL = "TimeBetween2IntersGeneral";
    public static string COIN_TO_CONTINUE = "CoinToContinue";
    public static string CONTINUE_WITH_TWO_OPTION = "ContinueWithTwoOption";
    public static string EVENT_OFFER = "EventOffer";
    public static string MIN_TIME_MATCH_OBJECT = "MinTimeMatchObject";
    public static string ENABLE_COLLECTION = "EnableCollection";
    public static string OPTION_LEVEL_FAIL = "OptionLevelFail";
    public static string OPTION_LIMIT_VIDEO_CONTINUE = "OptionLimitVideoContinue";
    public static string REPEAT_OBJECT = "RepeatObject";
    public static string CUSTOM_LEVEL = "CustomLevel";
    public static string MATCH_PASS_DATA = "MatchPassData";
    public static string CURRENCY_RATES = "CurrencyRates";
    public static string AD_VALUE_RANGES = "SKANAdValueRanges";
    public static string DECOR_ENABLED = "EnableDecor";
    public static string PIGGY_BANNER = "PiggyBanner";

    /// <summary>Read by the reward bar straight from the client; only its default is registered here.</summary>
    public static string REWARD_CHECK_POINT = "RewardCheckPoint";

    public const string regexPatternOptionLevelFail = "^(0*[1-9][0-9]*)[|][0-9]{1,10}[|][0-9]{1,10}$";
    public const string regexPatternRepeatObject = @"^\d+[,]\d+$";

    public static int coinToContinue = 100;
    public static bool continueWithTwoOption = true;
    public static string eventOffer = "";
    public static float minTimeMatchObject = 2.0f;
    public static bool enableCollection = true;
    public static bool isFinish;
    public static string optionLevelFail = RemoteConfigDefaults.OPTION_LEVEL_FAIL;
    public static int minLevelFailCount = 5;
    public static int bonusTime;
    public static int enableSkip;
    public static int optionLimitVideoContinue;
    public static string repeatObject = RemoteConfigDefaults.REPEAT_OBJECT;
    public static bool enableRepeatObject;
    public static int loopObjectInLevel = 1;
    public static string customLevel = "";
    public static CustomLevel? CustomLevelData;
    public static bool CustomLevelDataLoaded;
    public static string matchPassData = "";
    public static bool EnableDecor;
    public static string CurrencyRateData = CurrencyRateTable.DefaultJson;
    public static string AdValueRanges = RemoteConfigDefaults.AD_VALUE_RANGES;
    public static bool piggyBanner;

    // The ad pacing's two intervals (seconds of play between ad breaks, least seconds between full-screen
    // ads). They belong to the ad pacing, which takes them from here.
    public static int AdBreakTime = 100;
    public static int AdInterTime = 30;

    private static bool _fetchStarted;

    protected override void Awake()
    {
        // One fetch per run, even if a later scene carries the manager again.
        if (_fetchStarted) return;
        _fetchStarted = true;
        FirebaseManager.CheckAndTryInit(() =>
        {
            if (!IsDestroyed) StartRoutine(FetchSequence());
        });
    }

    private IEnumerator FetchSequence()
    {
        Log.Info("Firebase Auth - WaitUntilFirebaseInitialized");
        var client = CloudPlatform.Current.RemoteConfig;

        var defaults = client.SetDefaultsAsync(RemoteConfigDefaults.All);
        yield return new WaitUntil(() => defaults.IsCompleted);
        Observe(defaults, "registering the defaults");

        var settings = client.SetConfigSettingsAsync(new RemoteConfigSettings(0, 0));
        yield return new WaitUntil(() => settings.IsCompleted);
        Observe(settings, "setting the fetch settings");

        var fetch = client.FetchAndActivateAsync();
        yield return new WaitUntil(() => fetch.IsCompleted);
        Observe(fetch, "fetching");

        ReadValues(client);
        UpdatePara();
        isFinish = true;
        LogValues();
    }

    /// <summary>Copies every key from the client into its field, in the documented order.</summary>
    internal static void ReadValues(IRemoteConfigClient client)
    {
        continueWithTwoOption = client.GetValue(CONTINUE_WITH_TWO_OPTION).BooleanValue;
        AdBreakTime = ReadInt(client, TIME_BETWEEN_2_INTERS_GAMEPLAY, 100, RemoteLimits.AdBreakSeconds);
        AdInterTime = ReadInt(client, TIME_BETWEEN_2_INTERS_GENERAL, 30, RemoteLimits.AdInterSeconds);
        coinToContinue = ReadInt(client, COIN_TO_CONTINUE, 100, RemoteLimits.ContinuePrice);
        eventOffer = client.GetValue(EVENT_OFFER).StringValue;
        minTimeMatchObject = ReadFloat(client, MIN_TIME_MATCH_OBJECT, 2f, RemoteLimits.SecondsPerPair);
        enableCollection = client.GetValue(ENABLE_COLLECTION).BooleanValue;

        // Any value but 0, 1 or 2 means the plain continue (0).
        optionLimitVideoContinue = ReadInt(client, OPTION_LIMIT_VIDEO_CONTINUE, 0, RemoteLimits.ContinueVariant);

        string levelFail = client.GetValue(OPTION_LEVEL_FAIL).StringValue;
        if (!IsOptionLevelFail(levelFail)) Log.Error("level fail option: " + levelFail + " is incorrect format");
        else if (OptionLevelFailOutOfRange(levelFail) is string why)
            Log.Warning($"Remote config: \"{OPTION_LEVEL_FAIL}\" = \"{levelFail}\": {why}; \"{optionLevelFail}\" stays");
        else optionLevelFail = levelFail;

        string repeat = client.GetValue(REPEAT_OBJECT).StringValue;
        if (!IsRepeatObject(repeat)) Log.Error("Repeat object: " + repeat + " is incorrect format");
        else if (!RemoteLimits.RepeatLoops.Contains(PieceOrZero(repeat.Split(','), 1)))
            Log.Warning($"Remote config: \"{REPEAT_OBJECT}\" = \"{repeat}\": the extra loops are outside {RemoteLimits.RepeatLoops}; \"{repeatObject}\" stays");
        else repeatObject = repeat;

        // Kept as read: the level rules are read leniently when loaded, and the pass judges its own data.
        customLevel = client.GetValue(CUSTOM_LEVEL).StringValue;
        matchPassData = client.GetValue(MATCH_PASS_DATA).StringValue;
        CurrencyRateData = ReadCurrencyRates(client, CurrencyRateData);

        string ranges = client.GetValue(AD_VALUE_RANGES).StringValue;
        if (!string.IsNullOrEmpty(ranges)) AdValueRanges = ranges;

        EnableDecor = client.GetValue(DECOR_ENABLED).BooleanValue;
        piggyBanner = client.GetValue(PIGGY_BANNER).BooleanValue;
    }

    /// <summary>Derives the split values, then loads the level rules and the currency table.</summary>
    public static void UpdatePara()
    {
        var fail = optionLevelFail.Split('|');
        minLevelFailCount = PieceOrZero(fail, 0);
        bonusTime = PieceOrZero(fail, 1);
        enableSkip = PieceOrZero(fail, 2);
        Log.Info("minLevelFailCount: " + minLevelFailCount.ToString(CultureInfo.InvariantCulture));
        Log.Info("bonusTime: " + bonusTime.ToString(CultureInfo.InvariantCulture));
        Log.Info("enableSkip: " + enableSkip.ToString(CultureInfo.InvariantCulture));

        var repeat = repeatObject.Split(',');
        enableRepeatObject = PieceOrZero(repeat, 0) == 1;
        loopObjectInLevel = PieceOrZero(repeat, 1);
        Log.Info("enableRepeatObject: " + enableRepeatObject);
        Log.Info("loopObjectInLevel: " + loopObjectInLevel.ToString(CultureInfo.InvariantCulture));

        LoadLevelData();
        UpdateCurrencyRates();
    }

    /// <summary>Builds the remote level rules from <see cref="customLevel"/>, at most once per run.</summary>
    public static void LoadLevelData()
    {
        if (CustomLevelDataLoaded) return;
        CustomLevelDataLoaded = true;
        Log.Info("LoadLevelData");
        Log.Info("json: " + customLevel + string.IsNullOrEmpty(customLevel));
        CustomLevelData = null;
        if (string.IsNullOrEmpty(customLevel)) return;
        if (!RemoteJson.TryParseLenientObject(customLevel, out var document, out string error))
        {
            Log.Error($"CustomLevel is not a JSON object ({error}); the built-in level formulas stay");
            return;
        }
        using (document)
        {
            bool found = false;
            // Every "level" member in turn, as written: a repeated one replaces the one before.
            foreach (var member in document.RootElement.EnumerateObject())
            {
                if (member.Name != CustomLevel.RootCustomLevelKey) continue;
                found = true;
                Log.Info(member.Value.GetRawText());
                CustomLevelData = CustomLevel.CreateCustomLevelFromJson(member.Name, member.Value);
                if (CustomLevelData is null) break;
                CustomLevelData.MinSecondsPerPair = RemoteLimits.MinSecondsPerPair;
                Log.Info("LoadLevelDataIfNeed " + CustomLevelData);
            }
            if (!found) Log.Warning($"CustomLevel has no \"{CustomLevel.RootCustomLevelKey}\" member; the built-in level formulas stay");
        }
    }

    public static void UpdateCurrencyRates() => CurrencyHelper.UpdateCurrencyList(CurrencyRateData);

    /// <summary>
    /// The pattern, and a first number of at least 1 once parsed: a number too large for 32 bits parses to 0
    /// (in any of the three places), so a first one that large fails as 0 does.
    /// </summary>
    internal static bool IsOptionLevelFail(string value) =>
        OptionLevelFailPattern().IsMatch(value) && PieceOrZero(value.Split('|'), 0) >= 1;

    /// <summary>Why a well-formed fail option is still refused (its numbers outside their ranges), else null.</summary>
    private static string? OptionLevelFailOutOfRange(string value)
    {
        var pieces = value.Split('|');
        if (!RemoteLimits.FailsBeforeHelp.Contains(PieceOrZero(pieces, 0)))
            return $"the fails before help are outside {RemoteLimits.FailsBeforeHelp}";
        if (!RemoteLimits.BonusSeconds.Contains(PieceOrZero(pieces, 1)))
            return $"the bonus seconds are outside {RemoteLimits.BonusSeconds}";
        return null;
    }

    internal static bool IsRepeatObject(string value) =>
        RepeatObjectPattern().IsMatch(value) && AllPiecesFit(value.Split(','));

    /// <summary>Every field back to its value before any fetch (tests start each run afresh).</summary>
    internal static void ResetToInitialValues()
    {
        coinToContinue = 100;
        continueWithTwoOption = true;
        eventOffer = "";
        minTimeMatchObject = 2.0f;
        enableCollection = true;
        isFinish = false;
        optionLevelFail = RemoteConfigDefaults.OPTION_LEVEL_FAIL;
        minLevelFailCount = 5;
        bonusTime = 0;
        enableSkip = 0;
        optionLimitVideoContinue = 0;
        repeatObject = RemoteConfigDefaults.REPEAT_OBJECT;
        enableRepeatObject = false;
        loopObjectInLevel = 1;
        customLevel = "";
        CustomLevelData = null;
        CustomLevelDataLoaded = false;
        matchPassData = "";
        EnableDecor = false;
        CurrencyRateData = CurrencyRateTable.DefaultJson;
        AdValueRanges = RemoteConfigDefaults.AD_VALUE_RANGES;
        piggyBanner = false;
        AdBreakTime = 100;
        AdInterTime = 30;
        _fetchStarted = false;
    }

    private static void LogValues()
    {
        Log.Info("continueWithTwoOption: " + continueWithTwoOption);
        Log.Info("AdsLimiter.AdBreakTime: " + AdBreakTime.ToString(CultureInfo.InvariantCulture));
        Log.Info("AdsLimiter.AdInterTime: " + AdInterTime.ToString(CultureInfo.InvariantCulture));
        Log.Info("coinToContinue: " + coinToContinue.ToString(CultureInfo.InvariantCulture));
        Log.Info("eventOffer: " + eventOffer);
        Log.Info("minTimeMatchObject: " + minTimeMatchObject.ToString(CultureInfo.InvariantCulture));
        Log.Info("enableCollection: " + enableCollection);
        Log.Info("optionLevelFail: " + optionLevelFail);
        Log.Info("optionLimitVideoContinue: " + optionLimitVideoContinue.ToString(CultureInfo.InvariantCulture));
        Log.Info("repeatObject: " + repeatObject);
        Log.Info("customLevel: " + customLevel);
        Log.Info("currencyRateData: " + CurrencyRateData);
        Log.Info("AdValueRanges: " + AdValueRanges);
        Log.Info("EnableDecor: " + EnableDecor);
    }

    /// <summary>A whole-number key; one outside its range gives the key's default, with a warning.</summary>
    private static int ReadInt(IRemoteConfigClient client, string key, int fallback, RemoteRange range)
    {
        long value = client.GetValue(key).LongValue;
        if (range.Contains(value)) return (int)value;
        Log.Warning($"Remote config: \"{key}\" = {value.ToString(CultureInfo.InvariantCulture)} is outside {range}; its default {fallback.ToString(CultureInfo.InvariantCulture)} is used");
        return fallback;
    }

    /// <summary>A decimal key; one outside its range (or not finite) gives the key's default, with a warning.</summary>
    private static float ReadFloat(IRemoteConfigClient client, string key, float fallback, RemoteRange range)
    {
        double value = client.GetValue(key).DoubleValue;
        if (range.Contains(value)) return (float)value;
        Log.Warning($"Remote config: \"{key}\" = {value.ToString(CultureInfo.InvariantCulture)} is outside {range}; its default {fallback.ToString(CultureInfo.InvariantCulture)} is used");
        return fallback;
    }

    private static string ReadCurrencyRates(IRemoteConfigClient client, string current)
    {
        string text = client.GetValue(CURRENCY_RATES).StringValue;
        if (CurrencyHelper.Parse(text, out string error) is not null) return text;
        Log.Error($"Remote config: \"{CURRENCY_RATES}\" is not a table of positive rates ({error}); the previous table stays");
        return current;
    }

    private static int PieceOrZero(string[] pieces, int index) =>
        index < pieces.Length && int.TryParse(pieces[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;

    // Each number must fit an int: a value that would silently turn into 0 is refused like a malformed one.
    private static bool AllPiecesFit(string[] pieces) =>
        pieces.All(p => int.TryParse(p, NumberStyles.Integer, CultureInfo.InvariantCulture, out _));

    private static void Observe(Task task, string step)
    {
        if (task.IsFaulted)
            Log.Warning($"Remote config: {step} failed ({task.Exception?.GetBaseException().Message}); going on");
    }

    // ECMAScript keeps \d to the ASCII digits that int parsing accepts.
    [GeneratedRegex(regexPatternOptionLevelFail, RegexOptions.ECMAScript)]
    private static partial Regex OptionLevelFailPattern();

    [GeneratedRegex(regexPatternRepeatObject, RegexOptions.ECMAScript)]
    private static partial Regex RepeatObjectPattern();
}

/*
 * Keeps the game's callbacks in static delegate fields and lets the pass call them through wrapper
 * methods. A wrapper hands its field and the matching text either to Required, which throws when
 * the field is null, or to Optional, which only warns. The two warning wrappers that carry an
 * argument do the null test themselves. Because the fields are static, an assignment holds for the
 * whole process until it is replaced or ClearAll runs. Hooks behind Required must be set before
 * their wrapper is first called.
 */
using Pairfall.Engine.Diagnostics;
using RaraDuziz.MatchPass;

namespace Pairfall.MatchPass.Hooks;

/// <summary>
/// The hooks through which the pass reaches the game; the game fills them once at start-up. Call them through
/// the methods below: each one either fails with its fixed text or logs a warning and does nothing when the
/// hook is unset, so a forgotten hook is noticed at once.
/// </summary>
public static class MatchPassActionsRequired
{
    /// <summary>
    /// Texts used with Required become the exception's message, the others go to the warning log.
    /// As constants they are compiled into any assembly that uses them, so a changed text reaches
    /// such an assembly only when it is rebuilt.
    /// </summary>
    public const string MissingGetReward = "You must set action OnGetReward before claim reward";
    public const string MissingGetCurrentLevel = "You must set action GetCurrentLevel if you want to get level in game";
    public const string MissingShowNoInternet = "You must set action OnShowNoInternet if you want show message No internet connection";
    public const string MissingShowPopupMatchPass = "You must set action OnShowPopupMatchPass if you want to show popup Match Pass";
    public const string MissingClosePopupMatchPass = "You must set action OnClosePopupMatchPass if you want to close popup Match Pass";
    public const string MissingClickOnButtonMatchPass = "You must set action OnClickOnButtonMatchPass before click on this button";
    public const string MissingClosePanelNotEnoughLevel = "You must set action OnClosePanelNotEnoughLevel if you want to close popup Match Pass";
    public const string MissingVibrate = "If you want to vibrate you must set action OnVibrate";
    public const string MissingTrackFinishMatchPass = "If you want to track event finish Match Pas you must set action OnTrackEventFinishMatchPass";
    public const string MissingTrackOpenDeepLink = "If you want to track on open Deep Link you must set action OnTrackOpenDeepLink";
    public const string MissingTrackCompleteCheckPoint = "If you want to track a completed check point you must set action OnTrackEventCompleteCheckPoint";
    public const string MissingShowPopupNotEnoughLevel = "If you want to show the level panel you must set action OnShowPopupNotEnoughLevel";
    public const string MissingIncreaseLevel = "If you want to raise the level from the test panel you must set action OnIncreaseLevel";
    public const string MissingHideBannerAds = "If you want to hide the banner you must set action OnHideBannerAds";
    public const string MissingShowBannerAds = "If you want to show the banner you must set action OnShowBannerAds";

    /// <summary>Grants one reward item to the player; the only way pass rewards reach the game.</summary>
    public static Action<RewardType, int>? OnGetReward;

    public static Action? OnShowNoInternet;

    public static Action? OnShowPopupMatchPass;

    /// <summary>Opens the level panel; the flag says whether it skips its entry animation.</summary>
    public static Action<bool>? OnShowPopupNotEnoughLevel;

    public static Action? OnClickOnButtonMatchPass;

    public static Action? OnClosePanelNotEnoughLevel;

    public static Action? OnClosePopupMatchPass;

    /// <summary>The player's current level, 0-based.</summary>
    public static Func<int>? GetCurrentLevel;

    public static Action? OnIncreaseLevel;

    public static Action? OnVibrate;

    public static Action? OnHideBannerAds;

    public static Action? OnShowBannerAds;

    /// <summary>Reports that the check point with this index was completed.</summary>
    public static Action<int>? OnTrackEventCompleteCheckPoint;

    public static Action? OnTrackEventFinishMatchPass;

    public static Action? OnTrackOpenDeepLink;

    /// <summary>
    /// Required runs before the hook is invoked, so an unset hook throws with nothing granted.
    /// Claims are recorded only after granting, so an exception on that path leaves the reward
    /// claimable.
    /// </summary>
    public static void GetReward(RewardType type, int quantity) =>
        Required(OnGetReward, MissingGetReward)(type, quantity);

    /// <summary>
    /// There is no fallback value: levels are 0-based, so a default of 0 would pass for a real
    /// first level and hide the unset hook.
    /// </summary>
    public static int CurrentLevel() => Required(GetCurrentLevel, MissingGetCurrentLevel)();

    /// <summary>
    /// Claims call this just before they return NoInternet, so an unset hook costs only the message
    /// and the claim still ends with that outcome.
    /// </summary>
    public static void ShowNoInternet() => Optional(OnShowNoInternet, MissingShowNoInternet);

    public static void ShowPopupMatchPass() => Required(OnShowPopupMatchPass, MissingShowPopupMatchPass)();

    /// <summary>
    /// Tests the hook itself because Optional takes an Action without parameters and could not pass
    /// the flag on.
    /// </summary>
    public static void ShowPopupNotEnoughLevel(bool withoutAnimation)
    {
        if (OnShowPopupNotEnoughLevel is null) Log.Warning(MissingShowPopupNotEnoughLevel);
        else OnShowPopupNotEnoughLevel(withoutAnimation);
    }

    public static void ClickOnButtonMatchPass() => Required(OnClickOnButtonMatchPass, MissingClickOnButtonMatchPass)();

    public static void ClosePanelNotEnoughLevel() => Required(OnClosePanelNotEnoughLevel, MissingClosePanelNotEnoughLevel)();

    public static void ClosePopupMatchPass() => Required(OnClosePopupMatchPass, MissingClosePopupMatchPass)();

    public static void IncreaseLevel() => Optional(OnIncreaseLevel, MissingIncreaseLevel);

    public static void Vibrate() => Optional(OnVibrate, MissingVibrate);

    public static void HideBannerAds() => Optional(OnHideBannerAds, MissingHideBannerAds);

    public static void ShowBannerAds() => Optional(OnShowBannerAds, MissingShowBannerAds);

    /// <summary>
    /// CheckAndSaveCheckPointsList sets isTracked after this returns, even when only the warning
    /// was logged, so a hook assigned later does not get that completion. An exception from the
    /// hook leaves the flag unset and skips the save.
    /// </summary>
    public static void TrackEventCompleteCheckPoint(int index)
    {
        if (OnTrackEventCompleteCheckPoint is null) Log.Warning(MissingTrackCompleteCheckPoint);
        else OnTrackEventCompleteCheckPoint(index);
    }

    /// <summary>
    /// ReportFinishedIfComplete stores its once-per-season flag after this call, whether a hook ran
    /// or only the warning was logged.
    /// </summary>
    public static void TrackEventFinishMatchPass() => Optional(OnTrackEventFinishMatchPass, MissingTrackFinishMatchPass);

    public static void TrackOpenDeepLink() => Optional(OnTrackOpenDeepLink, MissingTrackOpenDeepLink);

    /// <summary>Empties every hook; for tests and for a game that rewires the pass.</summary>
    public static void ClearAll()
    {
        // The hooks are grouped by delegate type, since a chained assignment passes on a typed
        // value and an Action cannot be assigned to an Action<int>. A new hook has to be added
        // here too, or it would survive the clearing.
        OnGetReward = null;
        OnShowNoInternet = OnShowPopupMatchPass = OnClickOnButtonMatchPass = null;
        OnClosePanelNotEnoughLevel = OnClosePopupMatchPass = OnIncreaseLevel = OnVibrate = null;
        OnHideBannerAds = OnShowBannerAds = OnTrackEventFinishMatchPass = OnTrackOpenDeepLink = null;
        OnShowPopupNotEnoughLevel = null;
        GetCurrentLevel = null;
        OnTrackEventCompleteCheckPoint = null;
    }

    /// <summary>
    /// Returns the hook instead of invoking it, so one helper serves every delegate type and the
    /// caller supplies the arguments and receives the result, as with the int from GetCurrentLevel.
    /// </summary>
    private static T Required<T>(T? hook, string missing) where T : Delegate =>
        hook ?? throw new InvalidOperationException(missing);

    /// <summary>
    /// Only a null hook is tolerated; an exception thrown by the hook itself still reaches the
    /// caller.
    /// </summary>
    private static void Optional(Action? hook, string missing)
    {
        if (hook is null) Log.Warning(missing);
        else hook();
    }
}

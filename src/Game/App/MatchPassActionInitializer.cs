/*
 * Fills the static hooks through which the season pass library calls back into the game, so the
 * library needs no knowledge of the popups, the player's stored data or the adverts. InitAction
 * does all the wiring and has to run before the pass raises a hook. Later calls arrive through the
 * stored delegates: a claimed reward goes to GetReward, and a press on the pass button goes to
 * OnClickOnButtonMatchPass, which picks the popup to open. State lives in static members, so the
 * wiring holds across scenes.
 */
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Haptics;
using Pairfall.Game.Ads;
using Pairfall.Game.Analytics;
using Pairfall.Game.Audio;
using Pairfall.Game.Pass;
using Pairfall.Game.Profile;
using Pairfall.Game.Screens;
using Pairfall.MatchPass.Hooks;
using RaraDuziz.MatchPass;

namespace Pairfall.Game.App;

/// <summary>Connects the season pass library to the game: its rewards, screens, level, haptics, banner and events.</summary>
public static class MatchPassActionInitializer
{
    public const string NoInternetText = "Please check\nyour internet connection";

    /// <summary>
    /// Hooks are set by plain assignment, so a second call replaces the handlers instead of
    /// stacking them, but it also puts the static flags and RewardList back to these starting
    /// values. Handlers look up the state and tracking managers when they fire, not here; while no
    /// such manager exists, the popup or event is silently dropped.
    /// </summary>
    public static void InitAction()
    {
        MatchPassManager.RewardList = 0;
        MatchPassManager.SkipAnimationProgress = false;
        MatchPassManager.AutoShow = true;
        MatchPassButton.CanShowRedDot = true;
        MatchPassPopupNotEnoughLevel.TextNotEnoughLevel = "Unlock at level x";
        // The pass and its rewards live on this computer: no network is needed to claim them.
        MatchPassUtilities.NetworkReachable = static () => true;

        MatchPassActionsRequired.OnGetReward = GetReward;
        MatchPassActionsRequired.OnShowNoInternet = static () => Log.Warning("No Internet");
        MatchPassActionsRequired.OnShowPopupMatchPass = static () => StateManager.InstanceOrNull?.LoadPopup(ScreenNames.MatchPass);
        MatchPassActionsRequired.OnShowPopupNotEnoughLevel = static withoutAnimation =>
        {
            // The flag is static, so it is set before the popup loads and stays as it is until the
            // next call.
            MatchPassPopupNotEnoughLevel.WithoutAnimation = withoutAnimation;
            StateManager.InstanceOrNull?.LoadPopup(ScreenNames.NotEnoughLevel);
        };
        MatchPassActionsRequired.OnClickOnButtonMatchPass = OnClickOnButtonMatchPass;
        MatchPassActionsRequired.OnClosePanelNotEnoughLevel = static () => StateManager.InstanceOrNull?.ExitPopUp();
        MatchPassActionsRequired.OnClosePopupMatchPass = static () => StateManager.InstanceOrNull?.ExitPopUp();
        MatchPassActionsRequired.GetCurrentLevel = GameData.GetCurrentLevel;
        MatchPassActionsRequired.OnIncreaseLevel = GameData.IncreaseLevel;
        MatchPassActionsRequired.OnVibrate = static () => VibrateManager.Haptic(HapticImpact.Light);
        MatchPassActionsRequired.OnHideBannerAds = static () => AdsManager.HideBanner();
        MatchPassActionsRequired.OnShowBannerAds = static () => AdsManager.ShowBanner();
        MatchPassActionsRequired.OnTrackEventCompleteCheckPoint = static index =>
            TrackingManager.InstanceOrNull?.TrackEvent("Claim_Mission_Pass", "index", index.ToString(System.Globalization.CultureInfo.InvariantCulture));
        MatchPassActionsRequired.OnTrackEventFinishMatchPass = static () => TrackingManager.InstanceOrNull?.TrackEvent("Finish_Mission_Pass");
        MatchPassActionsRequired.OnTrackOpenDeepLink = null;
        // Inverted because the setting stores sound on while the hook asks for mute; it is read at
        // each call, so a changed setting needs no new wiring.
        SoundList.IsMute = static () => !GameData.GetIsSound();
    }

    /// <summary>
    /// Credits the quantity as given, without a range check. A type with no case is logged but adds
    /// nothing.
    /// </summary>
    private static void GetReward(RewardType type, int quantity)
    {
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Claimed Reward type: {0}, quantity: {1}", type, quantity));
        switch (type)
        {
            case RewardType.Coin:
                GameData.IncreaseCoin(quantity, "Unknown");
                break;
            case RewardType.Hint:
                GameData.IncreaseHint(quantity);
                break;
            // Both types feed the freeze count: a Shuffle reward of 2 adds 2 freezes.
            case RewardType.Freeze:
            case RewardType.Shuffle:
                GameData.IncreaseFreeze(quantity);
                break;
            case RewardType.ExtraTime:
                GameData.IncreaseTimeBooster(quantity);
                break;
            case RewardType.Magnet:
                GameData.IncreaseMagnet(quantity);
                break;
        }
    }

    private static void OnClickOnButtonMatchPass()
    {
        bool online = MatchPassUtilities.HasInternetConnection();
        Log.Info("Has internet: " + online);
        if (!online)
        {
            MatchPassActionsRequired.ShowNoInternet();
            return;
        }
        if (MatchPassManager.IsNotEnoughLevel())
        {
            Log.Info("You not enough level");
            // Below the required level the pass stays closed; outside an event the press leaves
            // only the log line.
            if (MatchPassManager.IsInEvent()) StateManager.InstanceOrNull?.LoadPopup(ScreenNames.NotEnoughLevel);
            return;
        }
        StateManager.InstanceOrNull?.LoadPopup(ScreenNames.MatchPass);
    }
}

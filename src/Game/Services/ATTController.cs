using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Singletons;
using Pairfall.Engine.Storage;
using Pairfall.Game.Analytics;

namespace Pairfall.Game.Services;

/// <summary>
/// The tracking-permission explanation. Its system prompt exists only on another platform, so on the desktop
/// nothing builds this screen and creating it does nothing; the handlers keep the stored flags as they would.
/// </summary>
public sealed class ATTController : MonoSingleton<ATTController>
{
    public const string ClickedATTSettingKey = "ClickedATTSettingKey";
    public const string ShowAskingATTDailyKey = "ShowAskingATTDailyKey";
    public const string SHOW_ATT = "ShowATT";

    /// <summary>Where the handlers that leave this screen go; nothing follows it on the desktop.</summary>
    public Action LoadNextScene = static () => Log.Info("ATT: no screen follows on this platform");

    public static bool UsedToShowATTNative() => PlayerPrefs.GetInt(SHOW_ATT, 0) == 1;

    public void OnAllowclicked() => PlayerPrefs.SetInt(SHOW_ATT, 1);

    public void OnBackgroundClicked() => LoadNextScene();

    public void OnAskAppNotToTrackClicked() => LoadNextScene();

    public void OnNotNowClicked()
    {
        TrackingManager.InstanceOrNull?.TrackEvent("NotNowATTClicked");
        LoadNextScene();
    }

    public void OnGoToSettingClicked() { }

    /// <summary>After a return from the system settings; nothing on the desktop sends the player there.</summary>
    public static void CheckAndTrackEventReaskATT()
    {
        if (PlayerPrefs.GetInt(ClickedATTSettingKey, 0) != 1) return;
        PlayerPrefs.SetInt(ClickedATTSettingKey, 0);
        TrackingManager.InstanceOrNull?.TrackEvent("ShowReaskATT", new Dictionary<string, object> { ["allow"] = "false" });
    }
}

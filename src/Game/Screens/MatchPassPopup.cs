using Pairfall.Game.Pass;
using Pairfall.Game.Profile;
using Pairfall.MatchPass.Hooks;

namespace Pairfall.Game.Screens;

/// <summary>What the pass screen does as it opens and closes, and the flags that decide when it opens by itself.</summary>
public static class MatchPassPopup
{
    /// <summary>The day stamp of the pass's once-a-day showing.</summary>
    public const string AutoShowMatchPass = "AutoShowMatchPass";

    /// <summary>Set when the pass was asked for (by a link) before it was ready: the first home entry opens it.</summary>
    public static bool WillOpenMissionPass;

    public static void OnEnter()
    {
        TimeFromEventHelper.OnEventExecute(AutoShowMatchPass);
        MatchPassManager.InstanceOrNull?.Show();
        MatchPassActionsRequired.HideBannerAds();
    }

    public static void OnExit()
    {
        var manager = MatchPassManager.InstanceOrNull;
        if (manager is null) return;
        if (MatchPassManager.Initialized() && !MatchPassManager.IsInEvent() && !manager.AnyClaimableGift3()) manager.Button?.SetActiveButton(false);
        manager.Hide();
        MatchPassActionsRequired.ShowBannerAds();
        manager.Button?.UpdateRedDot();
    }
}

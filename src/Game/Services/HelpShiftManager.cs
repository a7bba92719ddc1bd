using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Scenes;
using Pairfall.Game.Ads;
using Pairfall.Game.Platform;

namespace DIrorudove.HelpShift;

/// <summary>
/// The support desk: the help pages with the player's pseudonymous id attached. Without a configuration the
/// desk is off and pressing help shows nothing.
/// </summary>
public sealed class HelpShiftManager : SingletonMono<HelpShiftManager>, IApplicationFocusHandler
{
    public HelpShiftAppConfig? Config;
    public Dictionary<string, object> configMap = [];
#pragma warning disable IDE1006 // the framework's field names
    public bool isShowingHelpShift;
    public bool _isFailToLogin;
#pragma warning restore IDE1006

    private ISupportDesk? _desk;

    protected override void Awake()
    {
        base.Awake();
        Config ??= HelpShiftAppConfig.FromSettings(ServicesPlatform.Settings);
        if (Config is null)
        {
            Log.Error("Help shift config not found. Please it check again!!!");
            Log.Error("Help shift config not found!!!");
            return;
        }
        _desk = ServicesPlatform.SupportDesk;
        _desk.AuthenticationFailed += OnAuthenticationFailed;
        _desk.Install(Config.APP_ID, Config.DOMAIN_NAME, configMap);
        Log.Info("HelpShiftManager init");
    }

    protected override void OnDestroy()
    {
        if (_desk is not null) _desk.AuthenticationFailed -= OnAuthenticationFailed;
    }

    /// <summary>True when the desk could start.</summary>
    public bool IsAvailable => _desk is not null;

    /// <summary>Shows the help pages for the player; false when the desk is off or they could not be shown.</summary>
    public bool ShowFAQs(string UserID, string UserName, string Email)
    {
        if (_desk is null) return false;
        isShowingHelpShift = true;
        var user = new Dictionary<string, string>();
        if (UserID.Length > 0)
        {
            user["userId"] = UserID;
            Log.Info("HelpShiftManager Login with id " + UserID);
        }
        if (UserName.Length > 0)
        {
            user["userName"] = UserName;
            Log.Info("HelpShiftManager Login with UserName " + UserName);
        }
        if (Email.Length > 0)
        {
            user["userEmail"] = Email;
            Log.Info("HelpShiftManager Login with Email " + Email);
        }
        if (user.Count > 0 && !_isFailToLogin)
        {
            _isFailToLogin = true;
            _desk.Login(user);
        }
        Log.Info("HelpShiftManager ShowFAQs");
        return _desk.ShowFAQs();
    }

    private void OnAuthenticationFailed(string reason)
    {
        _isFailToLogin = false;
        Log.Info("AuthenticationFailedForUser: " + reason);
    }

    public void OnApplicationFocus(bool focused)
    {
        Log.Info("OnApplicationFocus: " + focused);
        if (!focused || !isShowingHelpShift) return;
        isShowingHelpShift = false;
        // Coming back from the help pages is not a new session.
        SessionFlag.Enable = false;
    }
}

using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Singletons;
using Pairfall.Game.Pass;
using Pairfall.Game.Screens;
using Pairfall.MatchPass.Schedule;

namespace Pairfall.Game.Services;

/// <summary>
/// Links that open the game: a link whose query is "mission_pass_popup" opens the season pass. The link is read
/// as an address and only that query is looked at; anything else in it is ignored.
/// </summary>
public sealed class DeepLinkManager : MonoSingleton<DeepLinkManager>
{
    public const string NONE = "[none]";
    public const string PASS_QUERY = "mission_pass_popup";

    /// <summary>The address the game was opened with (the --deep-link option on the desktop), if any.</summary>
    public static string? LaunchUrl;

#pragma warning disable IDE1006 // the framework's field name
    public string deeplinkURL = NONE;
#pragma warning restore IDE1006

    /// <summary>Whether the season pass controller exists yet.</summary>
    public Func<bool> PassExists = static () => MatchPassManager.InstanceOrNull is not null;

    /// <summary>Whether the season pass controller has its season (the pass's own manager answers).</summary>
    public Func<bool> PassInitialised = MatchPassManager.Initialized;

    /// <summary>Whether the player's level is below the pass's.</summary>
    public Func<bool> LevelTooLow = static () =>
        MatchPassConditionChecker.Conditions?.OfType<LevelToUnlockCondition>().Any(c => !c.IsCorrect()) ?? false;

    /// <summary>Opens a popup by name (the screen manager's).</summary>
    public Action<string> OpenPopup = static name => StateManager.InstanceOrNull?.LoadPopup(name);

    /// <summary>Whether a pass season is running now.</summary>
    public Func<bool> SeasonRunning = MatchPassConditionChecker.IsInDateRange;

    protected override void Awake()
    {
        if (!string.IsNullOrEmpty(LaunchUrl)) Handle(LaunchUrl);
        else deeplinkURL = NONE;
    }

    /// <summary>A link the game was opened with, or was handed while running.</summary>
    public void Handle(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out _))
        {
            Log.Warning("Deep link: ignored, it is not an address");
            return;
        }
        deeplinkURL = url;
        Log.Info("onDeepLinkActivated: " + LogText.Value(url));
        if (QueryOf(url) != PASS_QUERY) return;
        Log.Info("Track deep link");
        ShowPass();
    }

    /// <summary>The text between the link's first and second "?", empty when it has none.</summary>
    public static string QueryOf(string url)
    {
        int first = url.IndexOf('?');
        if (first < 0) return "";
        int second = url.IndexOf('?', first + 1);
        return second < 0 ? url[(first + 1)..] : url[(first + 1)..second];
    }

    private void ShowPass()
    {
        if (!PassExists() || !PassInitialised())
        {
            Log.Info(PassExists() ? "Will show mision pass 1" : "Will show mision pass 2");
            MatchPassPopup.WillOpenMissionPass = true;
            return;
        }
        if (LevelTooLow())
        {
            Log.Info("You not enough level");
            if (SeasonRunning()) OpenPopup(ScreenNames.NotEnoughLevel);
            return;
        }
        Log.Info("Deep Link- Show MissionPass");
        OpenPopup(ScreenNames.MatchPass);
    }
}

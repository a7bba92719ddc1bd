/*
 * Lets the player switch the magnet and extra-time boosters on or off before a level, then starts
 * that level or leaves for home. How the popup was reached comes in through the static flags:
 * OnEnter consumes IsFromHome, while play and close clear the other three. The switches are kept
 * in PlayerPrefs, so they outlast the popup, and OnEnter first brings them in line with the unlock
 * levels and the stock. OnPlayClicked then trusts those switches alone when it takes boosters from
 * stock, reports the start and hands over to the session and the game screen.
 */
using System.Globalization;
using System.Numerics;
using Pairfall.Engine.Storage;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;
using Pairfall.Game.Analytics;
using Pairfall.Game.Match;
using Pairfall.Game.Match.Boosters;
using Pairfall.Game.Profile;
using Pairfall.Game.UI;

namespace Pairfall.Game.Screens;

/// <summary>
/// The popup before every fresh level ("StateBoosterSelect"): the level number, the magnet and extra-time
/// switches, and play. A switch stays as the player left it for the next level while stock remains.
/// </summary>
public sealed class StateBoosterSelection : GameState
{
    /// <summary>
    /// Both keys hold 1 for on and 0 for off; a key never written reads as 0, so a new player
    /// starts with the switches off.
    /// </summary>
    public const string MagnetKey = "magnetActive";
    public const string TimeKey = "timeActive";
    public static readonly Vector2 PanelSize = new(648.5f, 805.1393f);

    /// <summary>
    /// One-shot flag: OnEnter copies it to _openedFromHome and clears it, so a later opening from
    /// elsewhere does not inherit it.
    /// </summary>
    public static bool IsFromHome;
    public static bool IsSkipLevel;
    /// <summary>
    /// Read when play is pressed rather than on entry; it must keep its value until StartNewLevel
    /// has received it.
    /// </summary>
    public static bool OpenWhenRestart;
    /// <summary>
    /// Matters only together with OpenWhenRestart, where LevelStartPlacement knows "Fail" and
    /// "Pause"; another value means the start is not reported.
    /// </summary>
    public static string LastScreen = "";

    /// <summary>
    /// True for durationIn after entry; play and close ignore presses until it drops.
    /// </summary>
    private bool isAnimating;
    private bool _openedFromHome;

    public RectTransform RtMain = null!;
    public TextLabel LevelText = null!;
    public Button ButtonPlay = null!;
    public Button ButtonClose = null!;
    public BoosterTile Magnet = null!;
    public BoosterTile Time = null!;

    public bool IsAnimating => isAnimating;

    /// <summary>
    /// Tells only where the switch stands, not whether there is stock to back it.
    /// </summary>
    public static bool IsMagnetActive() => PlayerPrefs.GetInt(MagnetKey, 0) == 1;

    public static bool IsTimeActive() => PlayerPrefs.GetInt(TimeKey, 0) == 1;

    protected override void BuildLayout()
    {
        AddBackdrop();
        RtMain = AddCentredPanel(PanelSize);
        var face = Widgets.Panel(RtMain, "Main", PanelSize);
        ((RectTransform)face.Transform.Parent!).Stretch();
        Widgets.Ribbon(face.RectTransform, "Boosters", 460f, Look.RibbonMenu);

        LevelText = Widgets.Title(face.RectTransform, "LevelText", "LEVEL 1", 80f, Look.RibbonDark, new Vector2(600f, 100f));
        LevelText.Color = Look.RibbonDark;
        LevelText.OutlineColor = Look.White;
        LevelText.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(600f, 100f), new Vector2(0f, -62f));
        var hint = Widgets.Label(face.RectTransform, "Hint", "Pick your boosters", 40f, Look.InkSoft, new Vector2(600f, 56f));
        hint.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(600f, 56f), new Vector2(0f, -165f));

        Magnet = BoosterTile.Create(face.RectTransform, "Magnet", "icon_magnet", "Magnet", BoosterRules.MAGNET_LEVEL, new Vector2(-150f, 12f));
        Magnet.Button.OnClick.AddListener(OnMagnetClicked);
        Time = BoosterTile.Create(face.RectTransform, "ExtraTime", "icon_clock", "+60 sec", BoosterRules.EXTRA_TIME_LEVEL, new Vector2(150f, 12f));
        Time.Button.OnClick.AddListener(OnTimeBoosterClicked);

        ButtonPlay = Widgets.TextButton(face.RectTransform, "Play", "PLAY", Look.Green, new Vector2(460f, 150f), null, 80f);
        ButtonPlay.DefaultFocus = true;
        ButtonPlay.Rect().Place(new Vector2(0.5f, 0f), new Vector2(460f, 150f), new Vector2(0f, 50f));
        ButtonPlay.OnClick.AddListener(OnPlayClicked);

        ButtonClose = Widgets.IconButton(face.RectTransform, "Close", "icon_close", Look.Red, 110f);
        ButtonClose.Rect().Place(new Vector2(1f, 1f), new Vector2(110f, 114f), new Vector2(-20f, -20f), new Vector2(0.5f, 0.5f));
        ButtonClose.OnClick.AddListener(OnCloseClicked);
    }

    public override void OnEnter(bool isAnim)
    {
        RtMain.SizeDelta = PanelSize;
        // Always a way out: back to home when the level was not started from there (restart, next level).
        ButtonClose.GameObject.SetActive(true);
        // The stored level counts from zero, so a stored 0 reads "LEVEL 1".
        LevelText.Text = "LEVEL " + (GameData.GetCurrentLevel() + 1).ToString(CultureInfo.InvariantCulture);
        // Over the level just played (next, restart) the heads-up behind already names the level to come.
        if (Manager?.StateGame is { } game && Manager.CurrentStateName() == ScreenNames.Game) game.TextLevel.Text = StateGame.LevelLabel(GameData.GetCurrentLevel());
        // OnPlayClicked turns the button off, so each entry has to turn it on again.
        ButtonPlay.Interactable = true;
        isAnimating = true;
        Tween.DelayedCall(durationIn, () => isAnimating = false);
        // Locks come first: this clears the saved switch of a locked booster, and the next call
        // touches only unlocked ones.
        UpdatePreboosterAvaiability();
        CheckHistoryAndUpdateUI();
        base.OnEnter(isAnim);
        _openedFromHome = IsFromHome;
        IsFromHome = false;
    }

    public override void OnExit(bool isAnim) => base.OnExit(isAnim);

    /// <summary>Locks each booster below its level and switches a locked one off.</summary>
    public void UpdatePreboosterAvaiability()
    {
        int level = GameData.GetCurrentLevel();
        bool magnet = BoosterRules.IsMagnetUnlocked(level);
        Magnet.ShowLocked(!magnet);
        Magnet.Button.Interactable = magnet;
        // Clearing the saved switch matters beyond looks: OnPlayClicked charges by it, so a
        // leftover 1 would use up a magnet on a level where it is locked.
        if (!magnet) PlayerPrefs.SetInt(MagnetKey, 0);
        bool time = BoosterRules.IsExtraTimeUnlocked(level);
        Time.ShowLocked(!time);
        Time.Button.Interactable = time;
        if (!time) PlayerPrefs.SetInt(TimeKey, 0);
    }

    /// <summary>Puts the switches back as the player left them, as far as the stock allows.</summary>
    public void CheckHistoryAndUpdateUI()
    {
        UpdatePreboosterQuantity();
        int level = GameData.GetCurrentLevel();
        if (BoosterRules.IsMagnetUnlocked(level))
        {
            // Going through the two switch methods also rewrites the saved value. Take a switch
            // left on with one magnet: play uses it up, the next entry finds stock 0, and the
            // switch is saved as off.
            if (IsMagnetActive() && GameData.GetMagnet() > 0) ActivePreboosterMaget();
            else DisAtivePreboosterMaget();
        }
        if (BoosterRules.IsExtraTimeUnlocked(level))
        {
            if (IsTimeActive() && GameData.GetTimeBooster() > 0) ActivePreboosterTime();
            else DisActivePreboosterTime();
        }
    }

    public void UpdatePreboosterQuantity()
    {
        int magnet = GameData.GetMagnet();
        // An empty stock leaves the number as it was; the count, zero included, also reaches the
        // tile through ShowSwitch.
        if (magnet > 0) Magnet.Quantity.Text = magnet.ToString(CultureInfo.InvariantCulture);
        int time = GameData.GetTimeBooster();
        if (time > 0) Time.Quantity.Text = time.ToString(CultureInfo.InvariantCulture);
    }

    public void OnMagnetClicked()
    {
        // Without stock a press leads to the shop instead of toggling, so a press cannot switch on
        // a booster the player does not own.
        if (GameData.GetMagnet() <= 0)
        {
            OpenShop(ScreenNames.ShopMagnet);
            return;
        }
        if (IsMagnetActive()) DisAtivePreboosterMaget();
        else ActivePreboosterMaget();
    }

    public void OnTimeBoosterClicked()
    {
        if (GameData.GetTimeBooster() <= 0)
        {
            OpenShop(ScreenNames.ShopTime);
            return;
        }
        if (IsTimeActive()) DisActivePreboosterTime();
        else ActivePreboosterTime();
    }

    private void OpenShop(string name)
    {
        // The selection closes before the shop popup loads, so the two are not stacked.
        Manager?.ExitPopUp();
        Manager?.LoadPopup(name);
    }

    public void ActivePreboosterMaget()
    {
        // Saved at once, not on play, so the choice holds even if the popup is closed without
        // starting.
        PlayerPrefs.SetInt(MagnetKey, 1);
        Magnet.ShowSwitch(true, GameData.GetMagnet());
    }

    public void DisAtivePreboosterMaget()
    {
        PlayerPrefs.SetInt(MagnetKey, 0);
        Magnet.ShowSwitch(false, GameData.GetMagnet());
    }

    public void ActivePreboosterTime()
    {
        PlayerPrefs.SetInt(TimeKey, 1);
        Time.ShowSwitch(true, GameData.GetTimeBooster());
    }

    public void DisActivePreboosterTime()
    {
        PlayerPrefs.SetInt(TimeKey, 0);
        Time.ShowSwitch(false, GameData.GetTimeBooster());
    }

    /// <summary>Closes the popup; opened over a level (restart, next), it leaves for home, as the level has ended.</summary>
    public void OnCloseClicked()
    {
        if (isAnimating) return;
        var manager = Manager;
        if (manager is null) return;
        // This is the screen beneath the popup; anything but home means a level lies under it.
        bool overHome = manager.CurrentStateName() == ScreenNames.Home;
        manager.ExitPopUp();
        // Cleared so that an abandoned restart or skip does not colour how the next opening is
        // started and reported.
        OpenWhenRestart = false;
        IsSkipLevel = false;
        LastScreen = "";
        if (!overHome) Tween.DelayedCall(0f, StateFail.SwitchHome, unscaled: false);
    }

    /// <summary>The back key closes it, as the close button does.</summary>
    public override void OnKeyBack()
    {
        // Adds the manager's busy check to the isAnimating check that OnCloseClicked makes itself.
        if (Manager is { IsBusy: true }) return;
        OnCloseClicked();
    }

    /// <summary>
    /// The order counts: boosters are charged and the start reported while the flags still hold,
    /// then the session starts, and only then are the flags cleared and the game screen loaded.
    /// </summary>
    public void OnPlayClicked()
    {
        if (isAnimating) return;
        var manager = Manager;
        manager?.ExitPopUpAll();
        // The saved switch is the only test here; OnEnter and the click handlers keep it off when
        // the stock is empty.
        if (IsMagnetActive())
        {
            ScreenEvents.Track("startWithMagnet");
            GameData.IncreaseMagnet(-1);
        }
        if (IsTimeActive())
        {
            ScreenEvents.Track("startWithExtraTime");
            GameData.IncreaseTimeBooster(-1);
        }
        int level = GameData.GetCurrentLevel();
        string? placement = LevelStartPlacement(OpenWhenRestart, LastScreen, _openedFromHome, IsSkipLevel);
        // A restart from pause cuts off a running attempt, so its end is logged before the new
        // start. Both use the one-based number: stored level 4 is logged as 5.
        if (OpenWhenRestart && LastScreen == "Pause") GameEventLog.TrackLevelEnd(level + 1, false, "restart");
        if (placement is not null) GameEventLog.TrackLevelStart(level + 1, placement);
        // Keeps a second press from charging the boosters and starting the level again.
        ButtonPlay.Interactable = false;
        ClockController.InstanceOrNull?._Reset();
        Session?.StartNewLevel(OpenWhenRestart);
        IsSkipLevel = false;
        OpenWhenRestart = false;
        LastScreen = "";
        manager?.LoadState(ScreenNames.Game);
        var game = manager?.StateGame;
        if (game is not null)
        {
            // The very first level, stored as 0, starts without this call.
            if (level > 0) game.ShowTimeProgress();
            game.UpdateLevelText();
        }
    }

    /// <summary>How the level start is reported; null when a restart came from elsewhere (nothing is reported).</summary>
    public static string? LevelStartPlacement(bool restart, string lastScreen, bool fromHome, bool skip)
    {
        // A restart outranks the other flags, so fromHome and skip are not looked at here.
        if (restart)
        {
            return lastScreen switch
            {
                "Fail" => "replay",
                "Pause" => "restart",
                _ => null,
            };
        }
        // Home outranks skip: with both true the result is "play_home"; with neither, "play_next".
        if (fromHome) return "play_home";
        return skip ? "play_skip" : "play_next";
    }
}

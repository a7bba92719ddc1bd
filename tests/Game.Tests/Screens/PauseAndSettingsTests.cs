/*
 * Exercises the pause, settings, rating and leaderboard popups by tap, keyboard and back key, and
 * checks focus, outgoing links, stored choices and analytics. The constructor replaces the static
 * services with local ones and a link opener that records addresses, then builds the kit; Dispose
 * resets them. Tests that need a running level go through PlayToHeapLanded first, and the others
 * load a popup straight from home. Key and the kit's Tap both let some time pass after the press,
 * so that the assertions see the settled screen.
 */
using Pairfall.Engine.Input;
using Pairfall.Engine.Storage;
using Pairfall.Engine.UI;
using Pairfall.Game.Ads;
using Pairfall.Game.Platform;
using Pairfall.Game.Profile;
using Pairfall.Game.Screens;
using Pairfall.Game.Services;
using Pairfall.Game.UI;

namespace Pairfall.Game.Tests.Screens;

public sealed class PauseAndSettingsTests : IDisposable
{
    private readonly ScreenTestKit _kit;
    private readonly RecordingUrlOpener _links = new();
    /// <summary>
    /// The service lambda reads this field when it is called, so a test can still set an identifier
    /// after the constructor has run, as long as it does so before opening the settings.
    /// </summary>
    private string _instanceId = "";

    /// <summary>
    /// The services are in place before the kit builds the screens. The cached identifier is
    /// static, so it is cleared here and again in Dispose; otherwise one test's identifier would
    /// show in the next.
    /// </summary>
    public PauseAndSettingsTests()
    {
        SystemServices.Reset();
        LocalServices.Use(ServiceSettings.Default, _links);
        ServicesPlatform.AppInstanceId = () => Task.FromResult(_instanceId);
        StateSetting._pseudoId = "";
        _kit = new ScreenTestKit();
    }

    public void Dispose()
    {
        _kit.Dispose();
        SystemServices.Reset();
        LocalServices.Reset();
        StateSetting._pseudoId = "";
    }

    private UiFocusSystem Focus => _kit.Level.Host.Scene.GetSystem<UiFocusSystem>();

    /// <summary>
    /// Presses the key and then runs the game for the settle time in seconds. The default leaves
    /// room for a popup to open or close, while tests that just move the focus pass a shorter time.
    /// </summary>
    private void Key(UiKey key, double settle = 0.6)
    {
        _kit.Level.Host.PressKey(key);
        _kit.Level.Host.RunFor(settle);
    }

    /// <summary>
    /// Starts a level from home and returns once spawning has ended and touch is open, which is the
    /// state the pause button is pressed in. It fails if that takes more than 15 seconds.
    /// </summary>
    private void PlayToHeapLanded()
    {
        GameData.SetCurrentLevel(3);
        _kit.Tap(_kit.Home.PlayButton);
        _kit.Tap(_kit.Popup<StateBoosterSelection>(ScreenNames.BoosterSelect).ButtonPlay);
        _kit.Level.Host.RunUntil(() => !_kit.Level.Game.IsSpawning && !_kit.Level.Game.DisableTouch, 15, "the heap to land");
    }

    // Home may greet the player with an offer when coming back from a level.
    private void CloseHomeOffers()
    {
        _kit.Level.Host.RunFor(0.6);
        if (_kit.Manager.TopPopup is Pairfall.Game.Shop.StateSpecialOffer offer) _kit.Tap(offer.CloseButton, 1);
    }

    [Fact]
    public void Every_button_of_every_screen_gives_press_feedback()
    {
        var buttons = _kit.Level.Host.Scene.FindAll<Button>();
        // Guards the check below, which would pass with nothing tested if the scene held no
        // buttons.
        Assert.True(buttons.Count > 40, "the screens were built");
        // A button is bare when it carries none of the four feedback components. It is listed as
        // parent and name, so a failure shows which one to look at.
        var bare = buttons.Where(b => b.GetComponent<GButton>() is null && b.GetComponent<CustomBaseButton>() is null && b.GetComponent<AdvancedButton>() is null && b.GetComponent<ButtonTapSound>() is null)
            .Select(b => b.Transform.Parent?.GameObject.Name + "/" + b.Name);
        Assert.Empty(bare);
    }

    [Fact]
    public void The_keyboard_goes_home_play_pause_resume_without_the_mouse()
    {
        GameData.SetCurrentLevel(3);
        Assert.Same(_kit.Home.PlayButton, Focus.Focused);
        Key(UiKey.Submit);
        var boosters = _kit.Popup<StateBoosterSelection>(ScreenNames.BoosterSelect);
        Assert.Same(boosters, _kit.Manager.TopPopup);
        Assert.Same(boosters.ButtonPlay, Focus.Focused);

        Key(UiKey.Submit);
        Assert.Equal(ScreenNames.Game, _kit.Manager.CurrentStateName());
        _kit.Level.Host.RunUntil(() => !_kit.Level.Game.IsSpawning && !_kit.Level.Game.DisableTouch, 15, "the heap to land");
        // Moves the focus onto the pause button, so that the next Submit opens the pause.
        Key(UiKey.Next, 0.1);
        Assert.Same(_kit.Game.ButtonPause, Focus.Focused);
        Key(UiKey.Submit);

        var pause = _kit.Popup<StatePause>(ScreenNames.Pause);
        Assert.Same(pause, _kit.Manager.TopPopup);
        Assert.True(_kit.Level.Game.DisableTouch);
        Assert.Same(pause.ResumeButton, Focus.Focused);
        Key(UiKey.Submit);
        Assert.False(_kit.Manager.AnyShowingPopup());
        Assert.False(_kit.Level.Game.DisableTouch);
    }

    /// <summary>
    /// A row gives the popup, the accepted names of its main button separated by a bar, whether a
    /// level must be running, and for the chest the place it is opened from. Time up accepts two
    /// names, as either way to continue may hold the focus.
    /// </summary>
    [Theory]
    [InlineData(ScreenNames.Setting, "Close", false)]
    [InlineData(ScreenNames.Shop, "Close", false)]
    [InlineData(ScreenNames.ShopHint, "Buy", false)]
    [InlineData(ScreenNames.SpecialOffer, "Buy", false)]
    [InlineData(ScreenNames.Rating, "Rate", false)]
    [InlineData(ScreenNames.Leaderboard, "OK", false)]
    [InlineData(ScreenNames.PiggyBank, "Close", false)]
    [InlineData(ScreenNames.TimeUp, "VideoContinue|CoinContinue", true)]
    [InlineData(ScreenNames.Fail, "Restart", true)]
    [InlineData(ScreenNames.OpenChest, "Claim", false, Pairfall.Game.Rewards.StateOpenChest.HOME)]
    [InlineData(ScreenNames.OpenChest, "ClaimPlain", true, Pairfall.Game.Rewards.StateOpenChest.PLAY)]
    [InlineData(ScreenNames.Pause, "Resume", true)]
    public void Every_popup_opens_with_its_main_button_focused_and_the_banner_out_of_the_tab_cycle(string popup, string main, bool inLevel, string chestAt = "")
    {
        if (inLevel) PlayToHeapLanded();
        // Both statics are set before the popup loads, for rows without a chest as well, so a
        // location left by an earlier row cannot carry over.
        Pairfall.Game.Rewards.StateOpenChest.OpenLocation = chestAt;
        Pairfall.Game.Rewards.StateOpenChest.IsStarChest = false;
        _kit.Manager.LoadPopup(popup);
        _kit.WaitForPopup(popup, 10);
        // Until its opening animation ends (the chest's buttons wake after it).
        _kit.Level.Host.RunFor(3);

        var focused = Focus.Focused;
        Assert.NotNull(focused);
        Assert.Contains(focused.Name, main.Split('|'));
        // A matching name is not enough, because screens share button names such as Close. The
        // focused button must also sit below the top popup.
        Assert.True(focused.Transform.IsChildOf(_kit.Manager.TopPopup!.Transform), "the focus is not on the popup");
        var banner = _kit.Level.Host.Scene.FindFirst<HouseAdView>()?.BannerButton;
        // Without a banner button in the scene there is nothing to keep out of the tab cycle, so
        // the check is skipped.
        if (banner is not null) Assert.DoesNotContain(banner, Focus.FocusableButtons(_kit.Level.Host.Scene));
    }

    /// <summary>
    /// The flag says whether the back key closes the popup: the leaderboard and the piggy bank go,
    /// and the other four stay open.
    /// </summary>
    [Theory]
    [InlineData(ScreenNames.Setting, false)]
    [InlineData(ScreenNames.Rating, false)]
    [InlineData(ScreenNames.Shop, false)]
    [InlineData(ScreenNames.SpecialOffer, false)]
    [InlineData(ScreenNames.Leaderboard, true)]
    [InlineData(ScreenNames.PiggyBank, true)]
    public void Escape_follows_each_popups_own_back_rule(string popup, bool closes)
    {
        _kit.Manager.LoadPopup(popup);
        _kit.WaitForPopup(popup, 10);
        _kit.Level.Host.PressBack();
        _kit.Level.Host.RunFor(1);
        Assert.Equal(closes, !_kit.Manager.IsShowing(popup));
    }

    /// <summary>
    /// Reports failure for whatever address it is given, which sends the callers down their path
    /// for a link that did not open.
    /// </summary>
    private sealed class NoBrowser : IUrlOpener
    {
        public bool Open(string url) => false;
    }

    [Theory]
    [InlineData("pause rate")]
    [InlineData("rating rate")]
    [InlineData("settings rate")]
    [InlineData("settings more games")]
    [InlineData("settings mail")]
    [InlineData("settings help")]
    public void A_link_that_cannot_open_says_so_with_its_address_wherever_it_is_pressed(string where)
    {
        // Replaces the recording opener from the constructor before a link is pressed.
        LocalServices.Use(ServiceSettings.Default, new NoBrowser());
        string store = RatingCotroller.StorePageAddress(SystemServices.Links);
        string? said;
        string address;
        if (where.StartsWith("settings", StringComparison.Ordinal))
        {
            _kit.Manager.LoadPopup(ScreenNames.Setting);
            _kit.WaitForPopup(ScreenNames.Setting, 10);
            var setting = _kit.Popup<StateSetting>(ScreenNames.Setting);
            (Button button, address) = where switch
            {
                "settings rate" => (setting.RateButton, store),
                "settings more games" => (setting.MoreGamesButton, SystemServices.Links.StoreSearch),
                "settings mail" => (setting.MailButton, ServicesPlatform.Settings.SupportMail),
                _ => (setting.HelpButton, ServicesPlatform.Settings.SupportDesk!.HelpUrl),
            };
            _kit.Tap(button);
            // The settings popup shows the message in its own notice, while the pause and rating
            // popups use the shared toast read further down.
            said = setting.LinkNotice.Text;
        }
        else
        {
            address = store;
            if (where == "pause rate")
            {
                PlayToHeapLanded();
                _kit.Tap(_kit.Game.ButtonPause);
                _kit.Tap(_kit.Popup<StatePause>(ScreenNames.Pause).RateButton, 0.2);
            }
            else
            {
                _kit.Manager.LoadPopup(ScreenNames.Rating);
                _kit.WaitForPopup(ScreenNames.Rating, 10);
                _kit.Tap(_kit.Popup<StateRating>(ScreenNames.Rating).RateButton, 0.2);
            }
            said = Toast.Instance.Shown;
        }
        Assert.NotNull(said);
        Assert.Contains(address, said);
        // Failing to open the store page must not count as a rating, or the player would be marked
        // as having rated without seeing the page.
        Assert.False(RatingCotroller.isRated());
    }

    [Fact]
    public void Settings_opens_the_privacy_policy_over_itself_and_escape_closes_the_policy_first()
    {
        // The policy is shown by a component in the scene, so the test adds one before settings
        // asks for it.
        var policy = new Engine.Scenes.SceneObject("Policy", _kit.Level.Host.Scene).AddComponent<Pairfall.Game.Services.PolicyController>();
        _kit.Manager.LoadPopup(ScreenNames.Setting);
        _kit.WaitForPopup(ScreenNames.Setting, 10);
        _kit.Tap(_kit.Popup<StateSetting>(ScreenNames.Setting).PolicyButton);
        Assert.True(policy.IsShowing);
        // The policy is drawn inside the game, so no address reaches the link opener.
        Assert.Empty(_links.Opened);

        // A single press goes to the policy on top. If settings handled it too, the last assertion
        // would find settings closed.
        _kit.Level.Host.PressBack();
        _kit.Level.Host.RunFor(0.6);
        Assert.False(policy.IsShowing);
        Assert.True(_kit.Manager.IsShowing(ScreenNames.Setting));
    }

    [Fact]
    public void Without_vibration_on_the_machine_no_vibrate_switch_shows_and_the_stored_choice_stays()
    {
        GameData.SetIsVibrate(false);
        // Switched off before the popup loads, so the row of switches is laid out without
        // vibration from the start.
        _kit.Level.Host.Haptics.IsAvailable = false;
        _kit.Manager.LoadPopup(ScreenNames.Setting);
        _kit.WaitForPopup(ScreenNames.Setting, 10);
        var switches = _kit.Popup<StateSetting>(ScreenNames.Setting).Switches;

        Assert.False(switches.VibrateButton.GameObject.ActiveInHierarchy);
        Assert.DoesNotContain(switches.VibrateButton, Focus.FocusableButtons(_kit.Level.Host.Scene));
        // The two left close up around the middle.
        float sound = Pairfall.Game.App.Autoplay.ScreenNavigator.CentreOf(switches.SoundButton).X, music = Pairfall.Game.App.Autoplay.ScreenNavigator.CentreOf(switches.MusicButton).X;
        // Two buttons placed evenly around the middle have centres that average to half the width:
        // on a screen 1000 wide, 400 and 600 give 500. The last argument is the allowed deviation.
        Assert.Equal(_kit.Level.Host.Scene.Screen.Width / 2f, (sound + music) / 2f, 1f);
        Assert.False(GameData.GetIsVibrate());

        _kit.Level.Host.Haptics.IsAvailable = true;
        // Settings is closed and loaded again because the switch is expected back on the next
        // opening.
        _kit.Tap(_kit.Popup<StateSetting>(ScreenNames.Setting).CloseButton);
        _kit.Manager.LoadPopup(ScreenNames.Setting);
        _kit.WaitForPopup(ScreenNames.Setting, 10);
        Assert.True(switches.VibrateButton.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Tab_walks_the_pause_screen_in_reading_order_and_the_arrows_go_the_way_they_point()
    {
        PlayToHeapLanded();
        _kit.Tap(_kit.Game.ButtonPause);
        var pause = _kit.Popup<StatePause>(ScreenNames.Pause);
        Button[] order = [pause.Switches.SoundButton, pause.Switches.MusicButton, pause.Switches.VibrateButton, pause.ResumeButton,
            pause.RestartButton, pause.HomeButton, pause.RateButton, pause.LeaderboardButton];
        // Compares the whole list, so an extra, missing or misplaced button fails the test.
        Assert.Equal(order, Focus.FocusableButtons(_kit.Level.Host.Scene));

        Assert.Same(pause.ResumeButton, Focus.Focused);
        // From resume, Next takes the following entry, restart. Right leads to home and Down to
        // the leaderboard, the last entry. Next then wraps round to the sound switch, and Previous
        // wraps back to the leaderboard.
        Key(UiKey.Next, 0.05);
        Assert.Same(pause.RestartButton, Focus.Focused);
        Key(UiKey.Right, 0.05);
        Assert.Same(pause.HomeButton, Focus.Focused);
        Key(UiKey.Down, 0.05);
        Assert.Same(pause.LeaderboardButton, Focus.Focused);
        Key(UiKey.Next, 0.05);
        Assert.Same(pause.Switches.SoundButton, Focus.Focused);
        Key(UiKey.Previous, 0.05);
        Assert.Same(pause.LeaderboardButton, Focus.Focused);
        // The buttons under the popup cannot take the focus.
        Assert.DoesNotContain(_kit.Game.ButtonPause, Focus.FocusableButtons(_kit.Level.Host.Scene));
    }

    [Fact]
    public void Every_press_on_a_screen_button_is_reported_by_screen_and_button_name()
    {
        PlayToHeapLanded();
        _kit.Tap(_kit.Game.ButtonPause);
        _kit.Tap(_kit.Popup<StatePause>(ScreenNames.Pause).ResumeButton);

        // Four taps have been made by now, two to start the level and two for pause and resume, so
        // exactly four names are expected, in that order.
        var presses = _kit.Level.Events.Events.Where(e => e.Name == "press_button").Select(e => (string)e.Parameters["button_name_"]).ToList();
        Assert.Equal([ScreenNames.Home + "_Play", ScreenNames.BoosterSelect + "_Play", ScreenNames.Game + "_Pause", ScreenNames.Pause + "_Resume"], presses);
    }

    [Fact]
    public void The_back_key_on_pause_leads_home_not_back_into_the_level()
    {
        PlayToHeapLanded();
        _kit.Tap(_kit.Game.ButtonPause);
        _kit.Level.Host.PressBack();
        _kit.Level.Host.RunFor(1);
        Assert.Equal(ScreenNames.Home, _kit.Manager.CurrentStateName());
        // Home may greet the player with an offer; the pause itself is gone.
        Assert.False(_kit.Manager.IsShowing(ScreenNames.Pause));
        // The level is really left: its heap is gone, not just hidden behind the home screen.
        Assert.Empty(_kit.Level.Logic.DragableObjects);
    }

    [Fact]
    public void The_sound_switch_on_pause_shows_on_the_settings_screen_too()
    {
        PlayToHeapLanded();
        _kit.Tap(_kit.Game.ButtonPause);
        var pause = _kit.Popup<StatePause>(ScreenNames.Pause);
        _kit.Tap(pause.Switches.SoundButton);
        Assert.False(GameData.GetIsSound());
        // Sound starts switched on, so one tap stores false and swaps the status picture for the
        // off sprite.
        Assert.Same(pause.Switches.Sound.offSprite, pause.Switches.Sound.status!.Sprite);

        _kit.Tap(pause.HomeButton, 1);
        // An offer on top of home has to go before the settings button can be tapped.
        CloseHomeOffers();
        _kit.Tap(_kit.Home.SettingButton);
        var setting = _kit.Popup<StateSetting>(ScreenNames.Setting);
        Assert.Same(setting, _kit.Manager.TopPopup);
        Assert.Same(setting.Switches.Sound.offSprite, setting.Switches.Sound.status!.Sprite);
        // Vibration was not touched, so its on sprite shows that the sound switch changed nothing
        // but its own setting.
        Assert.Same(setting.Switches.Vibrate.onSprite, setting.Switches.Vibrate.status!.Sprite);
    }

    [Fact]
    public void Without_an_identifier_nothing_is_copied_and_with_one_the_label_says_copied_for_a_moment()
    {
        _kit.Tap(_kit.Home.SettingButton);
        var setting = _kit.Popup<StateSetting>(ScreenNames.Setting);
        // Called directly to redraw the label from the static identifier, without waiting for an
        // answer from the service.
        setting.ShowIdentifier();
        Assert.Equal("User ID: Not Set!", setting.IdText.Text);
        Assert.Equal("", setting.CopyLabel.Text);
        // A known text in the clipboard shows whether the tap wrote anything: without an
        // identifier it must still be there afterwards.
        SystemServices.Clipboard.SetText("before");
        _kit.Tap(setting.CopyButton);
        Assert.Equal("before", SystemServices.Clipboard.GetText());
        Assert.Equal("", setting.CopyLabel.Text);

        StateSetting._pseudoId = "abc123";
        setting.ShowIdentifier();
        // The short settle catches the label while it still says copied. A further 1.5 seconds
        // later it has gone back to the invitation to tap.
        _kit.Tap(setting.CopyButton, 0.2);
        Assert.Equal("User ID: abc123", SystemServices.Clipboard.GetText());
        Assert.Equal(StateSetting.COPIED, setting.CopyLabel.Text);
        _kit.Level.Host.RunFor(1.5);
        Assert.Equal(StateSetting.TAP_TO_COPY, setting.CopyLabel.Text);
    }

    [Fact]
    public void The_settings_screen_shows_the_identifier_once_the_analytics_service_answers()
    {
        _instanceId = "f00d";
        // The attribution service is static, so the previous one is kept and put back in the
        // finally block even when an assertion fails.
        var previous = AnalyticsPlatform.Attribution;
        var attribution = new LocalAttributionService(new NullAnalyticsSink(), TimeProvider.System);
        AnalyticsPlatform.Attribution = attribution;
        try
        {
            _kit.Tap(_kit.Home.SettingButton);
            var setting = _kit.Popup<StateSetting>(ScreenNames.Setting);
            // The answer is an already completed task, and one more frame is allowed for it to
            // reach the label.
            _kit.Level.Host.RunFrames(1);
            Assert.Equal("User ID: f00d", setting.IdText.Text);
            Assert.Equal(StateSetting.TAP_TO_COPY, setting.CopyLabel.Text);
            // The attribution tracker is told who the player is.
            Assert.Equal("f00d", attribution.CustomerUserId);
        }
        finally
        {
            AnalyticsPlatform.Attribution = previous;
        }
    }

    [Fact]
    public void A_failed_identifier_request_logs_a_warning_and_leaves_nothing_to_copy()
    {
        // The error arrives inside the returned task instead of being thrown by the call, as a
        // failed request would deliver it.
        ServicesPlatform.AppInstanceId = static () => Task.FromException<string>(new InvalidOperationException("offline"));
        // The recorder is created before the settings open, since the warning is logged while the
        // popup asks for the identifier.
        using var log = new Engine.Diagnostics.LogRecorder();
        _kit.Tap(_kit.Home.SettingButton);
        var setting = _kit.Popup<StateSetting>(ScreenNames.Setting);
        Assert.Contains("Settings: GetAnalyticsInstanceIdAsync failed", log.Warnings);
        Assert.Equal("User ID: Not Set!", setting.IdText.Text);
        Assert.Equal("", setting.CopyLabel.Text);
    }

    [Fact]
    public void Rating_twice_opens_the_store_page_twice_and_remembers_it_once()
    {
        RatingCotroller.Rate();
        RatingCotroller.Rate();
        string page = "https://store.pairfall.example/apps/app.pairfall.game";
        Assert.Equal([page, page], _links.Opened);
        // The stored value is a flag and not a counter, so a second rating leaves it at 1.
        Assert.Equal(1, PlayerPrefs.GetInt("rate"));
        Assert.True(ScreenHooks.IsRated());
    }

    [Fact]
    public void The_rating_popup_rates_then_goes_on_to_the_booster_selection_and_reports_it()
    {
        var limited = new Game.Analytics.RecordingAnalytic();
        // Registered before the popup loads, so that the report sent when the player rates reaches
        // this recorder.
        Game.Analytics.TrackingManager.InstanceOrNull!.LimitedAnalytics.Add(limited);
        _kit.Manager.LoadPopup(ScreenNames.Rating);
        _kit.WaitForPopup(ScreenNames.Rating);
        _kit.Tap(_kit.Popup<StateRating>(ScreenNames.Rating).RateButton, 1);
        Assert.Single(_links.Opened);
        Assert.Equal(ScreenNames.BoosterSelect, _kit.Manager.TopPopup?.Name);
        Assert.Contains("Rated", limited.Names);
    }

    [Fact]
    public void The_feedback_mail_is_escaped_with_spaces_as_percent_20_and_names_the_level()
    {
        _kit.Tap(_kit.Home.SettingButton);
        // Set while the settings are already open: the mail must read the level when its button is
        // pressed. The stored 11 is written as 12, one higher, like the level number on the
        // screens.
        GameData.SetCurrentLevel(11);
        _kit.Tap(_kit.Popup<StateSetting>(ScreenNames.Setting).MailButton);
        string mail = Assert.Single(_links.Opened);
        Assert.StartsWith("mailto:support@pairfall.example?subject=Pairfall%20-%20Feedback&body=%0A%0A%0A%0A%0AApp%20name%3A%20Pairfall%0AVersion%3A%20", mail);
        Assert.EndsWith("%0ACurrent%20Level%3A%2012", mail);
        // In a mailto address a plus sign stands for itself and would show up in the text where a
        // space was meant.
        Assert.DoesNotContain("+", mail);
    }

    [Fact]
    public void A_settings_file_naming_another_kind_of_link_is_refused_when_opened()
    {
        // The template's {0} is filled with the application id, so the second address is refused
        // with x in its place. Neither link opens, and the press on rate leaves no rating stored.
        SystemServices.UseLinks(LinkSettings.Parse("""{"storeSearch": "file:///etc/passwd", "storePageTemplate": "javascript:alert('{0}')", "applicationId": "x"}""", "test"));
        _kit.Tap(_kit.Home.SettingButton);
        var setting = _kit.Popup<StateSetting>(ScreenNames.Setting);
        _kit.Tap(setting.MoreGamesButton);
        _kit.Tap(setting.RateButton);
        Assert.Empty(_links.Opened);
        Assert.Equal(["file:///etc/passwd", "javascript:alert('x')"], _links.Refused);
        Assert.Equal(0, PlayerPrefs.GetInt("rate"));
    }

    [Fact]
    public void The_leaderboard_shows_the_best_level_and_is_no_new_session()
    {
        new Engine.Scenes.SceneObject("GooglePlayerServiceMgr", _kit.Level.Host.Scene).AddComponent<Pairfall.Game.Services.GooglePlayerServiceMgr>();
        // One frame lets the new component start before the leaderboard is opened.
        _kit.Level.Host.RunFrames(1);
        GameData.SetCurrentLevel(41);
        // Raised by hand, so that the later check proves that opening the leaderboard lowers it.
        Pairfall.Game.Ads.SessionFlag.Enable = true;
        _kit.Tap(_kit.Home.LeaderboardButton);
        var board = _kit.Popup<StateLeaderboard>(ScreenNames.Leaderboard);
        Assert.Same(board, _kit.Manager.TopPopup);
        // The stored level is shown unchanged here, unlike on the level screens, which add one.
        Assert.Equal("Level 41", board.LevelText.Text); // 41 levels cleared
        Assert.False(Pairfall.Game.Ads.SessionFlag.Enable);
        _kit.Tap(board.OkButton);
        Assert.False(_kit.Manager.AnyShowingPopup());
    }
}

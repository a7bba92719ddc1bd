/*
 * Shows the settings popup, with its switches, its outside links and the player's identifier.
 * AskIdentifier fetches the identifier at Start and again at each opening until one is known;
 * OnIdentifier stores it in a static field and refreshes the labels. Handlers that open a link
 * themselves pass the outcome to Say, which shows one line of notice that Update clears after a
 * few seconds. Copying works from the text of the identifier label, so that label's wording
 * matters to the code.
 */
using System.Globalization;
using System.Net;
using System.Numerics;
using System.Runtime.InteropServices;
using Pairfall.Engine.UI;
using Pairfall.Game.Platform;
using Pairfall.Game.Profile;
using Pairfall.Game.Services;
using Pairfall.Game.UI;

namespace Pairfall.Game.Screens;

/// <summary>
/// "Setting": the switches, a feedback mail, the help pages, rating, the leaderboard, the maker's other games
/// and the player's identifier, which a tap copies to the clipboard.
/// </summary>
public sealed class StateSetting : GameState
{
    public const string ID_TEXT = "User ID: [PLAYER_ID]";
    /// <summary>
    /// Also a marker: OnCopyClicked looks for this text in the label to tell that there is no
    /// identifier to copy yet.
    /// </summary>
    public const string NOT_SET = "Not Set!";
    public const string TAP_TO_COPY = "TAP TO COPY";
    public const string COPIED = "COPIED!";
    public const float COPIED_SECONDS = 1.5f;

    /// <summary>The player's identifier; empty until known.</summary>
    public static string _pseudoId = "";

    public Button CloseButton = null!;
    public Button MailButton = null!;
    public Button HelpButton = null!;
    public Button RateButton = null!;
    public Button LeaderboardButton = null!;
    public Button MoreGamesButton = null!;
    public Button CopyButton = null!;
    public Button PolicyButton = null!;
    public TextLabel IdText = null!;
    public TextLabel CopyLabel = null!;
    public SwitchRow Switches = null!;

    /// <summary>A line under the buttons that says what a link did (opened in the browser, or could not).</summary>
    public TextLabel LinkNotice = null!;
    public const float NOTICE_SECONDS = 4f;
    /// <summary>
    /// Seconds until the notice is cleared; at zero or below no notice is waiting and Update
    /// returns at once.
    /// </summary>
    private float _noticeLeft;

    /// <summary>
    /// Counts the copies made, so that a delayed label reset can tell whether a newer copy has
    /// replaced it.
    /// </summary>
    private int _copyVersion;

    protected override void BuildLayout()
    {
        canvasGroup = GameObject.AddComponent<CanvasGroup>();
        AddBackdrop();
        var size = new Vector2(880f, 1380f);
        var face = AddPanelFace(size, 0f);
        var body = face.RectTransform;
        Widgets.Ribbon(body, "Settings", 560f, Look.RibbonMenu);

        CloseButton = Widgets.IconButton(body, "Close", "icon_close", Look.Red, 120f);
        CloseButton.DefaultFocus = true;
        CloseButton.Rect().Place(new Vector2(1f, 1f), new Vector2(120f, 125f), new Vector2(30f, 40f), new Vector2(0.5f, 0.5f));
        CloseButton.OnClick.AddListener(OnCloseClicked);

        Switches = SwitchRow.Build(body, 220f);

        // Two rows of two buttons: widths of 320 centred on -170 and 170 leave a gap of 20 between
        // them.
        MailButton = Row(body, "MailUs", "Mail us", Look.Blue, "icon_mail", -170f, -460f, OnMailUsClicked);
        HelpButton = Row(body, "Help", "Help", Look.Blue, "icon_hint", 170f, -460f, ShowHelpShift);
        RateButton = Row(body, "Rate", "Rate us", Look.Blue, "icon_star", -170f, -610f, OnRatingClicked);
        LeaderboardButton = Row(body, "Leaderboard", "Ranks", Look.Blue, "icon_trophy", 170f, -610f, OnLeaderboardClicked);
        MoreGamesButton = Widgets.TextButton(body, "MoreGames", "More games", Look.Blue, new Vector2(660f, 130f), "icon_gift", 52f);
        MoreGamesButton.Rect().Place(new Vector2(0.5f, 1f), new Vector2(660f, 130f), new Vector2(0f, -760f));
        MoreGamesButton.OnClick.AddListener(OnMoreGamesClicked);
        // Room for two lines: a link that failed says so and gives the address.
        LinkNotice = Widgets.Label(body, "LinkNotice", "", 36f, Look.InkSoft, new Vector2(780f, 104f));
        LinkNotice.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(780f, 104f), new Vector2(0f, -898f));
        LinkNotice.AutoSize = true;
        LinkNotice.MinFontSize = 26f;

        // The identifier's box and the policy's button share the panel's foot: both fit above its edge.
        var idPanel = Ui.CreateImage("Identifier", body, new Vector2(760f, 156f), Widgets.SpriteOf(Engine.UI.Icons.UiSprites.Panel), Look.PanelInset);
        idPanel.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(760f, 156f), new Vector2(0f, -1010f));
        // The whole box is the copy button, so its image has to be a ray-cast target to receive
        // the tap.
        idPanel.RaycastTarget = true;
        CopyButton = idPanel.GameObject.AddComponent<Button>();
        CopyButton.OnClick.AddListener(OnCopyClicked);
        idPanel.GameObject.AddComponent<GButton>();
        IdText = Widgets.Label(idPanel.RectTransform, "IdText", "", 38f, Look.Ink, new Vector2(700f, 70f));
        IdText.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(700f, 70f), new Vector2(0f, -18f));
        // Identifiers can be long: the text may shrink from 38 down to 20 to stay within the box.
        IdText.AutoSize = true;
        IdText.MinFontSize = 20f;
        CopyLabel = Widgets.Label(idPanel.RectTransform, "CopyLabel", "", 34f, Look.InkSoft, new Vector2(500f, 56f));
        CopyLabel.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(500f, 56f), new Vector2(0f, -92f));
        PolicyButton = Widgets.TextButton(body, "Policy", "Privacy policy", Look.Ribbon, new Vector2(440f, 86f), null, 38f);
        PolicyButton.Rect().Place(new Vector2(0.5f, 1f), new Vector2(440f, 86f), new Vector2(0f, -1174f));
        PolicyButton.OnClick.AddListener(OnPolicyClicked);
        // Fills both labels from the static field, which may already hold an identifier from an
        // earlier instance of this screen.
        ShowIdentifier();
    }

    private static Button Row(RectTransform body, string name, string text, Engine.Mathematics.Color color, string icon, float x, float y, Action onClick)
    {
        var button = Widgets.TextButton(body, name, text, color, new Vector2(320f, 130f), icon, 48f);
        button.Rect().Place(new Vector2(0.5f, 1f), new Vector2(320f, 130f), new Vector2(x, y));
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>
    /// True from the request until OnIdentifier runs, so that Start and OnEnter cannot have two
    /// requests open together.
    /// </summary>
    private bool _asking;

    protected override void Start() => AskIdentifier();

    // The identifier is the analytics service's id of this install; it answers later, on the game's thread.
    // Until it is known, every opening of the screen asks again.
    private void AskIdentifier()
    {
        // A known identifier is kept for the rest of the run; only an empty one is asked for
        // again.
        if (_asking || _pseudoId.Length > 0) return;
        _asking = true;
        Task<string> id;
        try
        {
            id = ServicesPlatform.AppInstanceId();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A call that throws at once becomes a failed task, so OnIdentifier handles it like a
            // failure that arrives later, and also clears _asking.
            id = Task.FromException<string>(e);
        }
        // An answer that is already there needs no trip through the game thread's queue: this is the game's thread.
        if (id.IsCompleted) OnIdentifier(id);
        else id.ContinueWithOnGameThread(OnIdentifier);
    }

    private void OnIdentifier(Task<string> task)
    {
        // Cleared before any of the early returns, so that after a failed or empty answer the next
        // opening can ask again.
        _asking = false;
        // Checked before Result is read, because reading Result of a failed or cancelled task
        // throws.
        if (task.IsCanceled || task.IsFaulted)
        {
            Engine.Diagnostics.Log.Warning("Settings: GetAnalyticsInstanceIdAsync failed");
            return;
        }
        // An empty answer leaves the identifier unknown. The answer may also come after this
        // screen was destroyed, and then its labels must not be touched.
        if (string.IsNullOrEmpty(task.Result) || IsDestroyed) return;
        _pseudoId = task.Result;
        ShowIdentifier();
        // Passed on only when an attribution service is present, and only after a usable
        // identifier has been stored.
        Platform.AnalyticsPlatform.Attribution?.SetCustomerUserId(_pseudoId);
    }

    public void ShowIdentifier()
    {
        IdText.Text = IdentifierText(_pseudoId);
        // The hint stays blank while there is nothing to copy. Since this also runs in OnEnter, a
        // reopened screen shows TAP_TO_COPY again instead of COPIED.
        CopyLabel.Text = _pseudoId.Length == 0 ? "" : TAP_TO_COPY;
    }

    /// <summary>
    /// An id of "abc" gives "User ID: abc", an empty one "User ID: Not Set!". The text searched for
    /// has to match the bracketed part of ID_TEXT exactly, or the label would show it unchanged.
    /// </summary>
    public static string IdentifierText(string id) => ID_TEXT.Replace("[PLAYER_ID]", id.Length == 0 ? NOT_SET : id, StringComparison.Ordinal);

    public override void OnEnter(bool isAnim)
    {
        // Comes before ShowIdentifier, so an answer that is ready at once is already stored when
        // the labels are filled.
        AskIdentifier();
        ShowIdentifier();
        Switches.UpdateFunctionButton();
        FadeIn();
        base.OnEnter(isAnim);
    }

    public override void OnExit(bool isAnim)
    {
        base.OnExit(isAnim);
        FadeOut(isAnim);
    }

    public void OnCloseClicked()
    {
        // Closes only while this popup is on top, because ExitPopUp itself would close whichever
        // one is.
        if (Manager?.TopPopup == this) Manager.ExitPopUp();
    }

    public void OnSoundClicked() => Switches.Sound.OnClicked();

    public void OnVibrateClicked() => Switches.Vibrate.OnClicked();

    public void OnCopyClicked()
    {
        if (IdText.Text.Contains(NOT_SET, StringComparison.Ordinal)) return;
        // Copies the whole line, with its "User ID: " in front, not the bare identifier.
        SystemServices.Clipboard.SetText(IdText.Text);
        CopyLabel.Text = COPIED;
        // With taps at 0 and 1 second, the first reset at 1.5 finds version 1 against 2 and does
        // nothing; the second one restores the label at 2.5.
        int version = ++_copyVersion;
        Scene.Delayed.Schedule(COPIED_SECONDS, () =>
        {
            if (version == _copyVersion) CopyLabel.Text = TAP_TO_COPY;
        });
    }

    /// <summary>
    /// The opener's result picks the notice: the success line, or a failure text made with the
    /// support address.
    /// </summary>
    public void OnMailUsClicked() =>
        Say(ServicesPlatform.UrlOpener.Open(MailLink(ServicesPlatform.Settings.SupportMail, GameData.GetCurrentLevel())),
            "Your mail program opens with a message to us.", LinkFailure.NoMailProgram(ServicesPlatform.Settings.SupportMail));

    /// <summary>The feedback mail: subject and body escaped, with every "+" of the escaped text as "%20".</summary>
    public static string MailLink(string supportMail, int levelIndex)
    {
        // Subject and body hold spaces and line breaks, which a link cannot carry as they are, so
        // both are escaped when the link is put together. The address goes in unescaped.
        string subject = GameInfo.Title + " - Feedback";
        // The blank lines leave the player room to write above the technical details.
        string body = "\n\n\n\n\n"
            + "App name: " + GameInfo.Title + "\n"
            + "Version: " + GameInfo.Version + "\n"
            + "Language: " + CultureInfo.CurrentUICulture.EnglishName + "\n"
            + "Model: " + "Desktop " + RuntimeInformation.ProcessArchitecture + "\n"
            + "System version: " + RuntimeInformation.OSDescription + "\n"
            + "Current Level: " + (levelIndex + 1).ToString(CultureInfo.InvariantCulture);
        return "mailto:" + supportMail + "?subject=" + PolicyController.MyEscapeURL(subject) + "&body=" + PolicyController.MyEscapeURL(body);
    }


    /// <summary>The support service's help pages, for this player.</summary>
    public void ShowHelpShift()
    {
        // HasInstance is tested first, so the manager is not touched when there is none, and shown
        // is then false. The identifier may still be empty here.
        bool shown = DIrorudove.HelpShift.HelpShiftManager.HasInstance && DIrorudove.HelpShift.HelpShiftManager.I.ShowFAQs(_pseudoId, "", "");
        if (!DIrorudove.HelpShift.HelpShiftManager.HasInstance) Engine.Diagnostics.Log.Warning("Settings: the support desk is not running");
        // On failure the notice gives the help page's address if the support desk has one, and
        // otherwise falls back to the support mail address.
        Say(shown, "The help pages open in your browser.",
            ServicesPlatform.Settings.SupportDesk?.HelpUrl is { } help ? LinkFailure.NoBrowser(help) : LinkFailure.NoMailProgram(ServicesPlatform.Settings.SupportMail));
    }

    /// <summary>
    /// Calls Rate rather than the RateOrSay used on the pause and rating popups, because this
    /// screen has a notice line of its own for the result.
    /// </summary>
    public void OnRatingClicked() =>
        Say(RatingCotroller.Rate(), "Our store page opens in your browser.", LinkFailure.NoBrowser(RatingCotroller.StorePageAddress(SystemServices.Links)));

    /// <summary>The privacy policy, in the game (or in the browser when it is a web page).</summary>
    public void OnPolicyClicked() => Services.PolicyController.InstanceOrNull?.ShowPolicy();

    public void OnLeaderboardClicked() => GooglePlayerServiceMgr.OnLeaderboardClicked();

    /// <summary>
    /// The same store search address is opened and, if that fails, handed to the failure text.
    /// </summary>
    public void OnMoreGamesClicked() =>
        Say(ServicesPlatform.UrlOpener.Open(SystemServices.Links.StoreSearch), "Our other games open in your browser.", LinkFailure.NoBrowser(SystemServices.Links.StoreSearch));

    private void Say(bool opened, string done, string failed)
    {
        LinkNotice.Text = opened ? done : failed;
        LinkNotice.Color = opened ? Look.GreenDark : Look.RedDark;
        // Each new message replaces the last and starts the full time again, so an older countdown
        // cannot cut it short.
        _noticeLeft = NOTICE_SECONDS;
    }

    protected override void Update()
    {
        if (_noticeLeft <= 0f) return;
        // Unscaled time keeps the countdown going when the game's time scale is changed or zero.
        // The text is cleared once, on the frame that brings the rest to zero or below.
        _noticeLeft -= Scene.Clock.UnscaledDeltaTime;
        if (_noticeLeft <= 0f) LinkNotice.Text = "";
    }
}

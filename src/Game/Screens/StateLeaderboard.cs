using System.Globalization;
using System.Numerics;
using Pairfall.Engine.UI;
using Pairfall.Game.Platform;
using Pairfall.Game.Profile;
using Pairfall.Game.UI;

namespace Pairfall.Game.Screens;

/// <summary>
/// The leaderboard on the desktop, where the games platform keeps scores on this computer: when it is asked to show its
/// screen, this popup shows the player's best level.
/// </summary>
public sealed class StateLeaderboard : GameState
{
    public TextLabel LevelText = null!;
    public Button OkButton = null!;

    protected override void BuildLayout()
    {
        AddBackdrop();
        var size = new Vector2(800f, 800f);
        var face = AddPanelFace(size, 20f);
        var body = face.RectTransform;
        Widgets.Ribbon(body, "Leaderboard", 580f, Look.RibbonMenu);
        var trophy = Widgets.Icon(body, "icon_trophy", 220f);
        trophy.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(220f, 220f), new Vector2(0f, -90f));
        var caption = Widgets.Label(body, "Caption", "Your best level cleared", 46f, Look.InkSoft, new Vector2(600f, 64f));
        caption.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(600f, 64f), new Vector2(0f, -320f));
        LevelText = Widgets.Title(body, "Best", "Level 1", 86f, Look.RibbonDark, new Vector2(640f, 120f));
        LevelText.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(640f, 120f), new Vector2(0f, -390f));
        var note = Widgets.Label(body, "Note", "Scores are kept on this computer only.", 34f, Look.InkSoft, new Vector2(680f, 56f));
        note.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(680f, 56f), new Vector2(0f, -520f));
        OkButton = Widgets.TextButton(body, "OK", "OK", Look.Green, new Vector2(400f, 140f), null, 66f);
        OkButton.Rect().Place(new Vector2(0.5f, 0f), new Vector2(400f, 140f), new Vector2(0f, 70f), new Vector2(0.5f, 0f));
        OkButton.OnClick.AddListener(OnCloseClicked);
        OkButton.DefaultFocus = true;
    }

    /// <summary>
    /// Null when the active service is of another type; then nothing is subscribed and no request
    /// reaches this popup.
    /// </summary>
    private LocalLeaderboardService? _board;

    public override void Init()
    {
        base.Init();
        _board = ServicesPlatform.Leaderboard as LocalLeaderboardService;
        if (_board is not null) _board.ShowRequested += Show;
    }

    protected override void OnDestroy()
    {
        // The service would otherwise keep a reference to the destroyed popup and go on calling
        // Show.
        if (_board is not null) _board.ShowRequested -= Show;
    }

    /// <summary>
    /// A request made while the popup is already showing opens no second one, because LoadPopup
    /// returns early.
    /// </summary>
    private void Show() => Manager?.LoadPopup(ScreenNames.Leaderboard);

    /// <summary>
    /// The best level cleared (its number as the player saw it): the levels cleared, or one below the best
    /// score the leaderboard kept, since the score is the level reached.
    /// </summary>
    public static int BestLevel()
    {
        long kept = ServicesPlatform.Leaderboard.BestScore(ServicesPlatform.Settings.LeaderboardId);
        return (int)Math.Max(GameData.GetCurrentLevel(), Math.Min(kept - 1, int.MaxValue));
    }

    public override void OnEnter(bool isAnim)
    {
        int best = BestLevel();
        LevelText.Text = best > 0 ? "Level " + best.ToString(CultureInfo.InvariantCulture) : "None yet";
        base.OnEnter(isAnim);
    }

    public void OnCloseClicked()
    {
        // ExitPopUp closes whichever popup is on top, so without this check a press here could
        // close another one.
        if (Manager?.TopPopup == this) Manager.ExitPopUp();
    }

    public override void OnKeyBack() => OnCloseClicked();
}

/*
 * Puts a countdown on the home screen's event button and hides the button when the event ends.
 * AttachTo adds this component to the button's own object. Update then takes the end date from the
 * home state about twice a second and hands it to CheckUpdateUIButton, which writes the time left
 * or switches the button off. Nothing here switches it on again; that takes a call of
 * SetActiveButton(true).
 */
using System.Globalization;
using System.Numerics;
using Pairfall.Engine.Singletons;
using Pairfall.Engine.UI;
using Pairfall.Game.Profile;
using Pairfall.Game.Screens;
using Pairfall.Game.UI;

namespace Features.EventOfferBlackFriday2022;

/// <summary>The home screen's event button: its countdown to the event's end, and it hides when the event is over.</summary>
public sealed class ButtonEventOffer : MonoSingleton<ButtonEventOffer>
{
    public const float REFRESH_SECONDS = 0.5f;

    /// <summary>
    /// Seconds to the next refresh; it starts at zero, so the first active Update refreshes at
    /// once.
    /// </summary>
    private float _timer;

    public Button Button = null!;
    public TextLabel TimerText = null!;

    /// <summary>Adds the countdown to the home screen's event button.</summary>
    public static ButtonEventOffer AttachTo(Button button)
    {
        var rect = (RectTransform)button.Transform;
        var owner = button.GameObject.AddComponent<ButtonEventOffer>();
        owner.Button = button;
        var pill = Ui.CreateImage("TimerPill", rect, Vector2.Zero, Widgets.SpriteOf(Pairfall.Engine.UI.Icons.UiSprites.Pill), Look.Red);
        pill.RaycastTarget = false;
        pill.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(210f, 56f), new Vector2(0f, -62f), new Vector2(0.5f, 0.5f));
        owner.TimerText = Widgets.Title(pill.RectTransform, "Timer", "", 34f, Look.RedDark, new Vector2(200f, 50f));
        owner.TimerText.RectTransform.Stretch();
        return owner;
    }

    public void SetActiveButton(bool isActive) => Button.GameObject.SetActive(isActive);

    /// <summary>
    /// Also false while a parent is hidden, even after SetActiveButton(true).
    /// </summary>
    public bool IsButtonActive() => Button.GameObject.ActiveInHierarchy;

    public string GetText() => TimerText.Text;

    /// <summary>Days, hours, minutes and seconds to the end; the button hides once the end has come.</summary>
    public void CheckUpdateUIButton(DateTime endOfEventDate)
    {
        // Both sides are taken as local clock time; the subtraction ignores DateTime.Kind.
        var left = endOfEventDate - TimeFromEventHelper.TimeProvider.GetLocalNow().DateTime;
        if (left <= TimeSpan.Zero)
        {
            SetActiveButton(false);
            return;
        }
        // Fractions are cut off: 1 day, 2 hours, 3 minutes and 4.9 seconds gives "01:02:03:04".
        TimerText.Text = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}:{3:00}", left.Days, left.Hours, left.Minutes, left.Seconds);
    }

    protected override void Update()
    {
        if (!IsButtonActive()) return;
        // Unscaled time keeps the refresh going when the game's time scale is zero.
        _timer -= Scene.Clock.UnscaledDeltaTime;
        if (_timer > 0f) return;
        _timer = REFRESH_SECONDS;
        if (StateManager.InstanceOrNull?.StateHome is { } home) CheckUpdateUIButton(home.endDate);
    }
}

/*
 * Asks the player for a rating between two levels and then moves on to the booster choice.
 * BuildLayout draws the stars and wires the two buttons; both handlers close this popup and load
 * "BoosterSelect", and only the rate button calls the rating code and logs it.
 */
using System.Numerics;
using Pairfall.Engine.UI;
using Pairfall.Game.Analytics;
using Pairfall.Game.UI;

namespace Pairfall.Game.Screens;

/// <summary>"Rating": the prompt between levels. Rating opens the store page; either way the next level follows.</summary>
public sealed class StateRating : GameState
{
    public Button RateButton = null!;
    public Button CloseButton = null!;

    protected override void BuildLayout()
    {
        AddBackdrop();
        var size = new Vector2(840f, 900f);
        var face = AddPanelFace(size, -30f);
        var body = face.RectTransform;
        Widgets.Ribbon(body, "Enjoying it?", 600f, Look.RibbonMenu);

        // Five stars in an arc, 150 apart: x runs from -300 to 300, and y is -205, -175, -150,
        // -175, -205. The middle one is larger, 170 against 130, so the placing below reuses each
        // star's own size.
        for (int i = 0; i < 5; i++)
        {
            var star = Widgets.Icon(body, "icon_star", i == 2 ? 170f : 130f);
            float x = (i - 2) * 150f;
            float y = i == 2 ? -150f : (i == 1 || i == 3 ? -175f : -205f);
            star.RectTransform.Place(new Vector2(0.5f, 1f), star.RectTransform.SizeDelta, new Vector2(x, y));
        }
        for (int i = 0; i < 3; i++)
        {
            var sparkle = Widgets.Icon(body, "icon_sparkle", 90f);
            // The sparkles land at (-250, -130), (0, -220) and (250, -130): the odd index drops 90
            // lower.
            sparkle.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(90f, 90f), new Vector2(-250f + 250f * i, -130f - (i % 2) * 90f));
            sparkle.GameObject.AddComponent<LightEffect>();
        }
        var line = Widgets.Label(body, "Message", "If you like pairing things up, a few stars from you help us a lot!", 46f, Look.Ink, new Vector2(720f, 170f));
        line.Wrap = true;
        line.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(720f, 170f), new Vector2(0f, -370f));

        RateButton = Widgets.TextButton(body, "Rate", "Rate now", Look.Green, new Vector2(600f, 160f), "icon_star", 66f);
        RateButton.Rect().Place(new Vector2(0.5f, 1f), new Vector2(600f, 160f), new Vector2(0f, -570f));
        RateButton.OnClick.AddListener(OnRateClicked);
        RateButton.DefaultFocus = true;

        CloseButton = Widgets.TextButton(body, "Later", "Later", Look.Grey, new Vector2(380f, 120f), null, 50f);
        CloseButton.Rect().Place(new Vector2(0.5f, 1f), new Vector2(380f, 120f), new Vector2(0f, -750f));
        CloseButton.OnClick.AddListener(OnCloseClicked);
    }

    public void OnRateClicked()
    {
        // Without a manager, or with another popup on top, the tap does nothing.
        if (Manager?.TopPopup != this) return;
        // Closing comes before loading, because ExitPopUp takes whichever popup is last in the
        // list. The next popup is loaded whatever comes of the rating call.
        Manager.ExitPopUp();
        RatingCotroller.RateOrSay();
        Manager.LoadPopup(ScreenNames.BoosterSelect);
        GameEventLog.LogRate();
    }

    public void OnCloseClicked()
    {
        if (Manager?.TopPopup != this) return;
        Manager.ExitPopUp();
        Manager.LoadPopup(ScreenNames.BoosterSelect);
    }
}

using System.Globalization;
using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.UI;
using Pairfall.Engine.UI.Icons;
using Pairfall.Game.Match;
using Pairfall.Game.Screens;

namespace Pairfall.Game.App;

/// <summary>
/// The plain heads-up line of a level until the in-level screen takes over: the level number on the left, the
/// clock in the middle and the stars on the right, in three pills along the top of the screen.
/// </summary>
public sealed class LevelHud : Component
{
    private const float PillHeight = 96f;
    private const float FontSize = 54f;
    private static readonly Color Ink = new(0.33f, 0.22f, 0.45f);
    private static readonly Color PillColor = new(1f, 1f, 1f, 0.86f);
    private static readonly List<string> Numbers = [];

    private TextLabel _level = null!;
    private TextLabel _clock = null!;
    private TextLabel _stars = null!;
    private Image _clockIcon = null!;
    private int _shownLevel = -1;
    private int _shownStars = -1;
    private string? _shownClock;

    /// <summary>Builds the canvas and its three pills.</summary>
    public static LevelHud Create(Scene scene)
    {
        UiSprites.RegisterAll();
        IconSet.RegisterAll();
        var canvas = Ui.CreateCanvas(scene, "LevelHud", sortOrder: 10);
        var hud = canvas.GameObject.AddComponent<LevelHud>();
        var root = canvas.RectTransform;

        hud._level = Pill(root, "Level", new Vector2(0f, 1f), new Vector2(300f, PillHeight), new Vector2(40f, -40f), new Vector2(0f, 1f), null);
        hud._clock = Pill(root, "Clock", new Vector2(0.5f, 1f), new Vector2(270f, PillHeight), new Vector2(0f, -40f), new Vector2(0.5f, 1f), "icon_clock");
        hud._stars = Pill(root, "Stars", new Vector2(1f, 1f), new Vector2(240f, PillHeight), new Vector2(-40f, -40f), new Vector2(1f, 1f), "icon_star");
        hud._clockIcon = hud._clock.RectTransform.Parent!.GetChild(0).GameObject.GetComponent<Image>()!;
        return hud;
    }

    protected override void LateUpdate()
    {
        if (!GameManager.HasInstance) return;
        var game = GameManager.I;
        if (game.CurrentLevel != _shownLevel)
        {
            _shownLevel = game.CurrentLevel;
            _level.Text = "Level " + NumberText(_shownLevel + 1);
            bool timed = _shownLevel != 0;
            _clock.RectTransform.Parent!.GameObject.SetActive(timed);
        }
        string clock = game.ClockController.TimeText;
        if (!ReferenceEquals(clock, _shownClock))
        {
            _shownClock = clock;
            _clock.Text = clock;
        }
        _clockIcon.Color = game.ClockController.IsFreeze ? new Color(0.45f, 0.75f, 1f) : Color.White;
        int stars = StateGame.InstanceOrNull?.StarCount ?? 0;
        if (stars != _shownStars)
        {
            _shownStars = stars;
            _stars.Text = NumberText(stars);
        }
    }

    // A pill with an optional icon at its left and a label filling the rest.
    private static TextLabel Pill(RectTransform root, string name, Vector2 anchor, Vector2 size, Vector2 position, Vector2 pivot, string? icon)
    {
        var pill = Ui.CreateImage(name, root, size, SpriteLibrary.Find(UiSprites.Pill), PillColor);
        // The line only shows; taps over it still reach the objects under it.
        pill.RaycastTarget = false;
        pill.RectTransform.Place(anchor, size, position, pivot);
        float left = 24f;
        if (icon is not null)
        {
            var image = Ui.CreateImage(name + "Icon", pill.RectTransform, new Vector2(70f, 70f), SpriteLibrary.Find(icon));
            image.RaycastTarget = false;
            image.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(70f, 70f), new Vector2(18f, 0f), new Vector2(0f, 0.5f));
            left = 96f;
        }
        var label = Ui.CreateText(name + "Text", pill.RectTransform, size, "", FontSize, Ink);
        label.RectTransform.Stretch();
        label.RectTransform.OffsetMin = new Vector2(left, 0f);
        label.RectTransform.OffsetMax = new Vector2(-24f, 0f);
        label.Horizontal = icon is null ? HorizontalAlignment.Center : HorizontalAlignment.Left;
        label.Vertical = VerticalAlignment.Middle;
        return label;
    }

    // Numbers are made once each, so the heads-up line allocates nothing while play goes on.
    private static string NumberText(int value)
    {
        if (value < 0) return value.ToString(CultureInfo.InvariantCulture);
        while (Numbers.Count <= value) Numbers.Add(Numbers.Count.ToString(CultureInfo.InvariantCulture));
        return Numbers[value];
    }
}

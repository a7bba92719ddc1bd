using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.UI;
using Pairfall.Game.UI;

namespace Pairfall.Game.Screens;

/// <summary>
/// A plain popup for a screen of a feature that is not in the game yet (shop, settings, offers, pause …):
/// a title, a line of text and its buttons, so every door of the game opens onto something finished. The
/// back key presses the first button.
/// </summary>
public sealed class StateStandIn : GameState
{
    private readonly List<(string Label, Color Color, string? Icon, Action Action)> _buttons = [];

    public string Title = "";
    public string Message = "";
    public string Icon = "icon_gift";
    public Color RibbonColor = Look.Ribbon;

    public TextLabel MessageLabel = null!;

    /// <summary>The buttons as laid out, top first.</summary>
    public List<Button> Buttons = [];

    /// <summary>Adds a button (before the screen is built); each closes the popup, then runs its action.</summary>
    public StateStandIn WithButton(string label, Color color, string? icon, Action? action)
    {
        _buttons.Add((label, color, icon, action ?? (static () => { })));
        return this;
    }

    protected override void BuildLayout()
    {
        if (_buttons.Count == 0) WithButton("OK", Look.Green, null, null);
        AddBackdrop();
        float height = 530f + 170f * _buttons.Count;
        var size = new Vector2(820f, height);
        var face = AddPanelFace(size);
        var body = face.RectTransform;
        Widgets.Ribbon(body, Title, 600f, RibbonColor);
        var icon = Widgets.Icon(body, Icon, 220f);
        icon.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(220f, 220f), new Vector2(0f, -90f));
        MessageLabel = Widgets.Label(body, "Message", Message, 48f, Look.Ink, new Vector2(720f, 150f));
        MessageLabel.Wrap = true;
        MessageLabel.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(720f, 150f), new Vector2(0f, -320f));
        for (int i = 0; i < _buttons.Count; i++)
        {
            var (label, color, iconName, action) = _buttons[i];
            var button = Widgets.TextButton(body, label, label, color, new Vector2(560f, 150f), iconName, 64f);
            button.Rect().Place(new Vector2(0.5f, 1f), new Vector2(560f, 150f), new Vector2(0f, -490f - 170f * i));
            button.OnClick.AddListener(() => Press(action));
            Buttons.Add(button);
        }
    }

    private void Press(Action action)
    {
        if (Manager?.TopPopup != this) return;
        Manager.ExitPopUp();
        action();
    }

    public override void OnKeyBack()
    {
        if (_buttons.Count > 0) Press(_buttons[0].Action);
    }
}

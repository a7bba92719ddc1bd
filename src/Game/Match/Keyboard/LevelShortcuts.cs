using Pairfall.Engine.Scenes;
using Pairfall.Engine.UI;
using Pairfall.Game.Screens;

namespace Pairfall.Game.Match.Keyboard;

/// <summary>
/// The level's own keys: P (or the Pause key) pauses, and on the pause screen resumes; H uses a hint and
/// F freezes the clock. A key presses its button only when a tap could press it now, so a key does exactly
/// what the button does. The keys are shown as small caps on their buttons.
/// </summary>
public sealed class LevelShortcuts : Component
{
    public const char PAUSE = 'P';
    public const char HINT = 'H';
    public const char FREEZE = 'F';

    private bool _hintsShown;

    protected override void Update()
    {
        if (!StateManager.HasInstance) return;
        var screens = StateManager.Instance;
        if (!_hintsShown && screens.StateGame is { } level) ShowHints(level);
        var keys = Scene.Input.Shortcuts;
        for (int i = 0; i < keys.Count; i++) Handle(screens, keys[i]);
    }

    private void Handle(StateManager screens, char key)
    {
        var level = screens.StateGame;
        switch (key)
        {
            case PAUSE when screens.TopPopup is StatePause pause:
                Press(pause.ResumeButton);
                break;
            case PAUSE when level is not null:
                Press(level.ButtonPause);
                break;
            case HINT when level is not null:
                Press(level.ButtonHint);
                break;
            case FREEZE when level is not null:
                Press(level.ButtonFreeze);
                break;
        }
    }

    private void Press(Button button)
    {
        if (UiFocusSystem.IsReachable(Scene, button)) Scene.GetSystem<UiFocusSystem>().PressButton(button);
    }

    private void ShowHints(StateGame level)
    {
        _hintsShown = true;
        KeyHint.Attach(level.ButtonPause, PAUSE.ToString());
        KeyHint.Attach(level.ButtonHint, HINT.ToString());
        KeyHint.Attach(level.ButtonFreeze, FREEZE.ToString());
    }
}

using Pairfall.Engine.Scenes;
using Pairfall.Game.Level;
using Pairfall.Game.Match;
using Pairfall.Game.Profile;
using Pairfall.Game.UI;

namespace Pairfall.Game.Screens;

/// <summary>
/// The popups of features that are not in the game yet, each under the name the game opens it by. A feature
/// that arrives removes its line here and registers its own screen under the same name.
/// </summary>
public static class StandInScreens
{
    public static List<GameState> Create(Scene scene, int sortOrder)
    {
        var list = new List<GameState>
        {
            Pause(scene, sortOrder),
            Plain(scene, sortOrder, ScreenNames.Setting, "Settings", "icon_gear", "Sound, music and vibration settings are coming soon.", null),
            Plain(scene, sortOrder, ScreenNames.Rating, "Enjoying it?", "icon_star", "Thanks for playing! Rating is coming soon.", OpenBoosterSelect),
            PassThrough(scene, sortOrder, ScreenNames.NewPackProgress, UnlockPack),
            PassThrough(scene, sortOrder, ScreenNames.NewPack, () => StateManager.InstanceOrNull?.LoadPopup(ScreenNames.Clear)),
        };
        return list;
    }

    private static StateStandIn Plain(Scene scene, int sortOrder, string name, string title, string icon, string message, Action? onClose) =>
        ScreenFactory.Create<StateStandIn>(scene, name, sortOrder, s =>
        {
            s.Title = title;
            s.Icon = icon;
            s.Message = message;
            s.WithButton("OK", Look.Green, null, onClose);
        });

    private static StateStandIn Pause(Scene scene, int sortOrder) =>
        ScreenFactory.Create<StateStandIn>(scene, ScreenNames.Pause, sortOrder, s =>
        {
            s.Title = "Paused";
            s.Icon = "icon_pause";
            s.Message = "Take a breath. The clock waits for you.";
            s.RibbonColor = Look.Blue;
            s.WithButton("Resume", Look.Green, "icon_play", ResumeLevel);
            s.WithButton("Restart", Look.Orange, "icon_restart", RestartFromPause);
            s.WithButton("Home", Look.Blue, "icon_home", StateFail.SwitchHome);
        });

    private static StatePassThrough PassThrough(Scene scene, int sortOrder, string name, Action next) =>
        ScreenFactory.Create<StatePassThrough>(scene, name, sortOrder, s => s.Continue = next);

    private static void ResumeLevel()
    {
        if (!GameManager.HasInstance) return;
        GameManager.I.OnResume();
        ComboBar.InstanceOrNull?.ResumeComboBarWithDelay();
        StateManager.InstanceOrNull?.StateGame?.UpdateBoosterUI();
    }

    private static void OpenBoosterSelect() => StateManager.InstanceOrNull?.LoadPopup(ScreenNames.BoosterSelect);

    private static void RestartFromPause()
    {
        Analytics.GameEventLog.TrackRestartAtPause();
        StateBoosterSelection.OpenWhenRestart = true;
        StateBoosterSelection.LastScreen = "Pause";
        OpenBoosterSelect();
    }

    // The pack progress screen's unlock, without its animation and the new-pack showcase.
    private static void UnlockPack()
    {
        NewPackController.ResetLevelProgressUnlockPack();
        NewPackController.IncreaseTotalPackUnlocked();
        if (GameManager.HasInstance) NewPackController.OnPackUnlock(GameManager.I.CurrentLevel);
        StateManager.InstanceOrNull?.LoadPopup(ScreenNames.Clear);
    }
}

using Pairfall.Engine.Scenes;
using Pairfall.Game.RemoteConfig;
using Pairfall.Game.Screens;

namespace Pairfall.Game.Pass;

/// <summary>
/// The pass's screens ("MatchPass" and "PanelNotEnoughLevel"), its controller, the home button's time and red dot,
/// and what the home screen asks of the pass on entering and leaving.
/// </summary>
public static class PassScreens
{
    public static List<GameState> Create(Scene scene, int sortOrder, SceneObject host, StateHome home)
    {
        // The home screen asks the pass on its first entry, before the level controller starts: wire it now (again later is harmless).
        App.MatchPassActionInitializer.InitAction();
        var screen = ScreenFactory.Create<StateMatchPass>(scene, ScreenNames.MatchPass, sortOrder);
        RaraDuziz.SupportLib.SafeAreaPanel.Wrap(screen.moveablePanel);
        RaraDuziz.SupportLib.SafeAreaPanel.Wrap(screen.ClaimPanel.Panel);
        var manager = host.AddComponent<MatchPassManager>();
        manager.Attach(screen);
        if (home.MatchPassButton.GameObject.GetComponent<Engine.UI.Button>() is { } button) manager.Button = MatchPassButton.AttachTo(button);
        ScreenHooks.HomeEntered = () => manager.CheckMatchPassAvailable(FirebaseRemoteConfigMgr.matchPassData ?? "");
        ScreenHooks.PassAutoShow = manager.CheckToShowMatchPass;
        ScreenHooks.HomeLeft = () => manager.Button?.OnExit();
        var notEnoughLevel = ScreenFactory.Create<MatchPassPopupNotEnoughLevel>(scene, ScreenNames.NotEnoughLevel, sortOrder);
        PassButtons.UseCustomButtons(notEnoughLevel.Root);
        return [screen, notEnoughLevel];
    }
}

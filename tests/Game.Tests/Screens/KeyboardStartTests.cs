/*
 * Starts the game from the scene loader on a headless host and goes through the first-start notice
 * with the keyboard alone. The focus has to be on the accept button first and, once loading is
 * done, on play at home.
 */
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Input;
using Pairfall.Engine.UI;
using Pairfall.Game.App;
using Pairfall.Game.App.StartUp;
using Pairfall.Game.Profile;
using Pairfall.Game.Screens;
using Pairfall.Game.Tests.Support;

namespace Pairfall.Game.Tests.Screens;

public sealed class KeyboardStartTests : FreshGameState
{
    private readonly HeadlessHost _host = new();

    public override void Dispose()
    {
        // The host goes before the base class cleans up the state beneath it.
        _host.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Enter_accepts_the_first_start_notice_and_then_play_on_home_holds_the_focus()
    {
        var loader = SceneLoader.Create(_host.Scene, s => MainSceneBuilder.Build(s, SceneContent.Options()));
        // A visible notice is not enough: Submit needs a button that already accepts input.
        RemoteConfigRun.RunUntil(_host, () => loader.View is not null && loader.View.IsNoticeShowing && loader.View.AcceptButton.IsInteractable(), "the first-start notice", 20);
        _host.RunFrames(2);
        var focus = _host.Scene.GetSystem<UiFocusSystem>();
        Assert.Same(loader.View.AcceptButton, focus.Focused);

        _host.PressKey(UiKey.Submit);
        RemoteConfigRun.RunUntil(_host, () => loader.IsDone, "the home screen", 20);
        Assert.False(GameData.IsFirstSplash());
        _host.RunFor(1);
        Assert.Same(StateManager.Instance.StateHome!.PlayButton, focus.Focused);
    }
}

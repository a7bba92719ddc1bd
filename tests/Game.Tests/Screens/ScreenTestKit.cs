using System.Text.Json.Nodes;
using Pairfall.Engine.UI;
using Pairfall.Game.App.Autoplay;
using Pairfall.Game.Level;
using Pairfall.Game.RemoteConfig;
using Pairfall.Game.Screens;
using Pairfall.Game.Tests.Match;

namespace Pairfall.Game.Tests.Screens;

/// <summary>The main scene with its screens, and the taps a player makes on them.</summary>
public sealed class ScreenTestKit : IDisposable
{
    public ScreenTestKit(int pairs = 4, int seconds = 90, int width = 540, int height = 960)
    {
        ScreenHooks.Reset();
        StateBoosterSelection.IsFromHome = StateBoosterSelection.IsSkipLevel = StateBoosterSelection.OpenWhenRestart = false;
        StateBoosterSelection.LastScreen = "";
        Level = new LevelFixture(width, height);
        // Small, quick levels: every level gets the same few pairs and a generous clock.
        FirebaseRemoteConfigMgr.CustomLevelData = CustomLevel.CreateCustomLevelFromJson(CustomLevel.RootCustomLevelKey,
            JsonNode.Parse("{\"from0\": {\"count\": [" + pairs + "], \"time\": [" + seconds + "]}}"));
        Level.Host.RunFrames(2);
    }

    public LevelFixture Level { get; }

    public StateManager Manager => StateManager.Instance;

    public StateHome Home => Manager.StateHome!;

    public StateGame Game => Manager.StateGame!;

    public T Popup<T>(string name) where T : GameState => (T)Manager.FindPopupByName(name)!;

    /// <summary>Taps a button where it is drawn, then lets the screens settle.</summary>
    public void Tap(Button button, double settle = 0.6)
    {
        Assert.True(button.GameObject.ActiveInHierarchy, $"'{button.Name}' is not showing");
        Level.Host.Click(ScreenNavigator.CentreOf(button));
        Level.Host.RunFor(settle);
    }

    /// <summary>Runs until a popup of that name is on top.</summary>
    public void WaitForPopup(string name, double seconds = 120) =>
        Level.Host.RunUntil(() => Manager.TopPopup?.Name == name && !Manager.IsBusy && !Manager.IsShieldOn, seconds, $"the popup {name}");

    /// <summary>Plays the running level to its end with the bot's hands (the test presses every screen button itself).</summary>
    public AutoplayBot Bot()
    {
        var bot = Level.Host.Scene.FindFirst<AutoplayBot>();
        if (bot is not null) return bot;
        return new Engine.Scenes.SceneObject("Bot", Level.Host.Scene).AddComponent(new AutoplayBot { Input = Level.Host.Loop.Input, AdvanceLevels = false });
    }

    public void Dispose()
    {
        FirebaseRemoteConfigMgr.CustomLevelData = null;
        ScreenHooks.Reset();
        Level.Dispose();
    }
}

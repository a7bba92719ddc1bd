using Pairfall.Engine.Input;
using Pairfall.Engine.Scenes;
using Pairfall.Game.App;
using Pairfall.Game.App.Autoplay;
using Pairfall.Game.App.StartUp;
using Pairfall.Game.Profile;
using Pairfall.Game.Screens;

namespace Pairfall.Desktop;

/// <summary>The game without --scene: the splash builds the main scene and opens onto the home screen.</summary>
public static class GameScene
{
    /// <summary>Starts the game: the splash and its loader; the main scene is built behind the splash.</summary>
    public static SceneLoader Build(Scene scene, GameOptions options)
    {
        var loader = SceneLoader.Create(scene, s => MainSceneBuilder.Build(s, SceneContent.Options(keepLogOn: options.Autoplay)));
        if (options.Level is int level)
        {
            // Played, not stored: the stored level moves only if the player clears this one and plays on.
            GameData.PlayLevelOnce(level);
            loader.Finished += OpenLevelStart;
        }
        return loader;
    }

    /// <summary>
    /// Straight from the splash into the level's start, as Play on home leads there: the booster selection,
    /// whose Play starts the level. A stored level snapshot is not restored: it belongs to another level.
    /// </summary>
    private static void OpenLevelStart()
    {
        var manager = StateManager.InstanceOrNull;
        if (manager is null) return;
        StateBoosterSelection.IsFromHome = true;
        StateBoosterSelection.OpenWhenRestart = false;
        StateBoosterSelection.LastScreen = "Pause";
        manager.LoadPopup(ScreenNames.BoosterSelect);
    }

    /// <summary>The bot that plays in the window: it clicks through the host's own input.</summary>
    public static AutoplayBot AddBot(Scene scene) =>
        new SceneObject("Autoplay", scene).AddComponent(new AutoplayBot { AdvanceLevels = true });

    public static void ConnectBot(AutoplayBot bot, InputQueue input) => bot.Input = input;
}

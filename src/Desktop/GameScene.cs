using Pairfall.Engine.Input;
using Pairfall.Engine.Scenes;
using Pairfall.Game.App;
using Pairfall.Game.App.Autoplay;
using Pairfall.Game.App.StartUp;
using Pairfall.Game.Profile;

namespace Pairfall.Desktop;

/// <summary>The game without --scene: the splash builds the main scene and opens onto the home screen.</summary>
public static class GameScene
{
    /// <summary>Starts the game: the splash and its loader; the main scene is built behind the splash.</summary>
    public static SceneLoader Build(Scene scene, GameOptions options)
    {
        if (options.Level is int level) GameData.SetCurrentLevel(level);
        return SceneLoader.Create(scene, s => MainSceneBuilder.Build(s, SceneContent.Options(keepLogOn: options.Autoplay)));
    }

    /// <summary>The bot that plays in the window: it clicks through the host's own input.</summary>
    public static AutoplayBot AddBot(Scene scene) =>
        new SceneObject("Autoplay", scene).AddComponent(new AutoplayBot { AdvanceLevels = true });

    public static void ConnectBot(AutoplayBot bot, InputQueue input) => bot.Input = input;
}

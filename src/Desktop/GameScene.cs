using Pairfall.Engine.Input;
using Pairfall.Engine.Scenes;
using Pairfall.Game.App;
using Pairfall.Game.App.Autoplay;

namespace Pairfall.Desktop;

/// <summary>The game without --scene: the main scene, straight into play, with the bot when asked for.</summary>
public static class GameScene
{
    /// <summary>Builds the main scene; the level starts on the first frame.</summary>
    public static MainScene Build(Scene scene, GameOptions options, bool withHud)
    {
        var main = MainSceneBuilder.Build(scene, SceneContent.Options(keepLogOn: options.Autoplay));
        new SceneObject("LevelStarter", scene).AddComponent(new LevelStarter { Level = options.Level });
        if (withHud) LevelHud.Create(scene);
        return main;
    }

    /// <summary>The bot that plays in the window: it clicks through the host's own input.</summary>
    public static AutoplayBot AddBot(Scene scene) =>
        new SceneObject("Autoplay", scene).AddComponent(new AutoplayBot { AdvanceLevels = true });

    public static void ConnectBot(AutoplayBot bot, InputQueue input) => bot.Input = input;
}

using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Input;
using Pairfall.Engine.Scenes;
using Pairfall.Game.App;
using Pairfall.Game.App.Autoplay;
using Pairfall.Game.App.StartUp;
using Pairfall.Game.Profile;
using Pairfall.Game.Screens;
using Pairfall.Game.Services.Crashes;

namespace Pairfall.Desktop;

/// <summary>The game without --scene: the splash builds the main scene and opens onto the home screen.</summary>
public static class GameScene
{
    /// <summary>Starts the game: the splash and its loader; the main scene is built behind the splash.</summary>
    public static SceneLoader Build(Scene scene, GameOptions options)
    {
        var loader = SceneLoader.Create(scene, s => MainSceneBuilder.Build(s, SceneContent.Options(keepLogOn: options.Autoplay)));
        loader.HomeShown += () => LogStartUpTime("home live (the splash starts to fade)");
        // After a crash the next start says so once, over home; the bot plays on without being told.
        if (!options.Autoplay) loader.HomeShown += () => TellOfLastCrash(scene);
        loader.Finished += () => LogStartUpTime("splash gone");
        if (options.Level is int level)
        {
            // Opened, not stored: the stored level moves only if the player goes on to play this one.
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

    private static void TellOfLastCrash(Scene scene)
    {
        if (CrashReporter.TakeUnannounced() is string report) CrashNoticeView.Show(scene, report);
    }

    /// <summary>How long the player waited for home, from the start of the process (start-up's budget is 1.5 s).</summary>
    private static void LogStartUpTime(string what)
    {
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        double seconds = (DateTime.Now - process.StartTime).TotalSeconds;
        Log.Notice(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Start-up: {what} after {seconds:0.000} s"));
    }

    /// <summary>The bot that plays in the window: it clicks through the host's own input.</summary>
    public static AutoplayBot AddBot(Scene scene) =>
        new SceneObject("Autoplay", scene).AddComponent(new AutoplayBot { AdvanceLevels = true });

    public static void ConnectBot(AutoplayBot bot, InputQueue input) => bot.Input = input;
}

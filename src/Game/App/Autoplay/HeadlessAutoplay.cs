/*
 * Plays a bot session without a window and turns it into an exit status. The profile store is put
 * in place first, then the host and main scene are built and AutoplayRun plays the levels. The
 * status is 1 when something throws, such as the TimeoutException of a stuck level, or when play
 * logged an exception as an error; a level lost on time alone still gives 0.
 */
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Storage;
using Pairfall.Game.Profile;

namespace Pairfall.Game.App.Autoplay;

/// <summary>
/// <c>--headless --autoplay --levels N [--data-dir DIR] [--seed S] [--level L]</c>: the bot plays N levels without a
/// window. Without a data folder the profile lives in memory, so a test run never touches a player's progress.
/// </summary>
public static class HeadlessAutoplay
{
    public static int Run(int levels, string? dataDir, int? seed, int? startLevel, TextWriter output, TextWriter errors)
    {
        IKeyValueStore? store = null;
        int failures = 0;
        void CountFailures(LogLevel level, string message)
        {
            // Counts exceptions that were logged rather than thrown, which would otherwise leave
            // the status at 0; the match is case-sensitive.
            if (level == LogLevel.Error && message.Contains("Exception", StringComparison.Ordinal)) failures++;
        }
        Log.AddListener(CountFailures);
        try
        {
            if (dataDir is not null)
            {
                Directory.CreateDirectory(dataDir);
                Log.OpenFile(Path.Combine(dataDir, "game.log"));
                store = new SqliteKeyValueStore(Path.Combine(dataDir, "profile.db"));
            }
            Log.ToConsole = false;
            PlayerPrefs.Use(store ?? new MemoryKeyValueStore());
            if (seed is int s) GameRandom.Seed(s);
            if (startLevel is int level) GameData.SetCurrentLevel(level);

            // Disposed on leaving the try block, so the host goes before the finally block closes
            // the store and the log.
            using var host = new HeadlessHost();
            var main = MainSceneBuilder.Build(host.Scene, SceneContent.Options());
            int status = new AutoplayRun(host, main).PlayLevels(levels, output);
            if (failures == 0) return status;
            errors.WriteLine($"autoplay failed: {failures} error(s) during play; see the log");
            return 1;
        }
        catch (Exception e)
        {
            errors.WriteLine($"autoplay failed: {e.GetType().Name}: {e.Message}");
            Log.Error($"Autoplay failed: {e}");
            return 1;
        }
        finally
        {
            Log.RemoveListener(CountFailures);
            store?.Dispose();
            Log.CloseFile();
        }
    }
}

/*
 * Checks that the minimum level filters the log's file but not its listeners, by sending one
 * message of each of three levels and comparing both sides.
 */
using Pairfall.Engine.Diagnostics;

namespace Pairfall.Engine.Tests;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, so the other log tests cannot change the
/// shared level or file meanwhile.
/// </summary>
[Collection(nameof(LogTests))]
public class LogTests
{
    [Fact]
    public void A_quieted_log_keeps_warnings_and_errors_in_its_file_and_tells_listeners_everything()
    {
        string path = Path.Combine(Path.GetTempPath(), $"pairfall-log-{Guid.NewGuid():N}.log");
        var (wasLevel, wasConsole) = (Log.MinimumLevel, Log.ToConsole);
        try
        {
            using var recorder = new LogRecorder();
            Log.ToConsole = false;
            Log.OpenFile(path);
            Log.MinimumLevel = LogLevel.Warning;
            Log.Info("chatter");
            Log.Warning("a bad remote value");
            Log.Error("a corrupt save");
            Log.CloseFile();

            string file = File.ReadAllText(path);
            Assert.DoesNotContain("chatter", file);
            Assert.Contains("a bad remote value", file);
            Assert.Contains("a corrupt save", file);
            // The exact list also means that opening and closing the file sent listeners no
            // message of their own.
            Assert.Equal(["chatter", "a bad remote value", "a corrupt save"], recorder.Lines.Select(l => l.Message));
        }
        finally
        {
            (Log.MinimumLevel, Log.ToConsole) = (wasLevel, wasConsole);
            // Covers a failure before the first close, so that the file can be deleted.
            Log.CloseFile();
            File.Delete(path);
        }
    }
}

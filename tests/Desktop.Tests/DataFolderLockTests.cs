using System.Diagnostics;

namespace Pairfall.Desktop.Tests;

/// <summary>
/// One game per data folder. Another game's hold on the folder is the lock taken here (the system's lock is
/// per open file, so it holds against a second process just as against another game); the game is started
/// as the player starts it, as a process of its own.
/// </summary>
public class DataFolderLockTests
{
    private static (int Code, string Errors) RunGame(TempFolder temp, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Pairfall.dll"));
        foreach (string arg in args) start.ArgumentList.Add(arg);
        foreach (string arg in new[] { "--exit-after", "1", "--data-dir", temp.Path }) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        string errors = process.StandardError.ReadToEnd();
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(60)), "the game did not end");
        _ = output.Result;
        return (process.ExitCode, errors);
    }

    private static void AssertRefusedWithoutWriting(TempFolder temp, params string[] args)
    {
        using var held = DataFolderLock.TryTake(temp.Path, out _, out string? problem);
        Assert.True(held is not null, problem);

        var (code, errors) = RunGame(temp, args);

        Assert.Equal(GameCommand.AlreadyRunningExit, code);
        Assert.Contains(DataFolderLock.AlreadyRunningText, errors);
        // Nothing else in the folder: no log, no profile, no journal, no settings line.
        Assert.Equal([DataFolderLock.FileName], Directory.GetFileSystemEntries(temp.Path).Select(Path.GetFileName));
        Assert.Equal(0, new FileInfo(temp.File(DataFolderLock.FileName)).Length);
    }

    [Fact]
    public void A_second_headless_game_on_a_folder_in_use_says_so_exits_with_4_and_writes_nothing()
    {
        using var temp = new TempFolder();
        AssertRefusedWithoutWriting(temp, "--headless");
    }

    [WindowFact]
    public void A_second_window_on_a_folder_in_use_says_so_and_closes_without_writing()
    {
        using var temp = new TempFolder();
        AssertRefusedWithoutWriting(temp);
    }

    [Fact]
    public void Once_the_first_game_has_ended_the_folder_is_free_again()
    {
        using var temp = new TempFolder();
        Assert.Equal(0, RunGame(temp, "--headless").Code);

        // The first game's lock went with it: the next one starts, and it holds the folder while it runs.
        using (var held = DataFolderLock.TryTake(temp.Path, out bool inUse, out _))
        {
            Assert.NotNull(held);
            Assert.False(inUse);
            Assert.Null(DataFolderLock.TryTake(temp.Path, out bool second, out _));
            Assert.True(second);
        }
        Assert.True(File.Exists(temp.File("profile.db")));
    }
}

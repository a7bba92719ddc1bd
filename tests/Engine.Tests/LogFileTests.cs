/*
 * Drives the static log against real files and reads back what reached them. Each test opens the
 * file, writes, and closes it before reading, so that the content is complete. xUnit makes a new
 * instance for every case, so the constructor gives each one a fresh folder and Dispose takes it
 * away again. The console flag outlives the instance and is therefore remembered and put back.
 */
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Tests.Storage;

namespace Pairfall.Engine.Tests;

/// <summary>
/// The log file as outside text and an unkind disk meet it: every line stays one line, the file is rotated,
/// a link is not written through, and a full disk never reaches the caller. One collection with the other
/// log tests: the log is one for the whole process.
/// </summary>
[Collection(nameof(LogTests))]
public sealed class LogFileTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pairfall-logfile-" + Guid.NewGuid().ToString("N"));
    private readonly bool _wasConsole = Log.ToConsole;

    public LogFileTests()
    {
        Directory.CreateDirectory(_folder);
        Log.ToConsole = false;
    }

    private string LogPath => Path.Combine(_folder, "game.log");

    public void Dispose()
    {
        // A test that failed midway may have left the file open; it is closed before the folder
        // goes, because Windows refuses to delete an open file.
        Log.CloseFile();
        Log.ToConsole = _wasConsole;
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The doubled backslashes are C# escapes: a line feed in the message must appear in the file
    /// as two characters, a backslash and an n.
    /// </summary>
    public static TheoryData<string, string, string> Escapes => new()
    {
        // what, the message, what its line in the file ends with
        { "a forged line", "pairfall://open?a\n00:00:00.000 ERROR forged line", "pairfall://open?a\\n00:00:00.000 ERROR forged line" },
        { "a carriage return", "left\rright", "left\\rright" },
        { "a terminal escape", "\u001b[31mred\u001b[0m", "\\e[31mred\\e[0m" },
        { "a bell and a NUL", "a\u0007b\u0000c", "a\\u0007b\\u0000c" },
        { "a line separator", "one\u2028two", "one\\u2028two" },
        { "plain text with unicode", "café ☕ – fine", "café ☕ – fine" },
    };

    [Theory]
    [MemberData(nameof(Escapes))]
    public void Each_message_is_one_line_with_its_control_characters_escaped(string what, string message, string expected)
    {
        Log.OpenFile(LogPath);
        Log.Info(message);
        Log.CloseFile();

        // ReadAllLines splits at a bare carriage return as well as at a line feed, so either one
        // left raw would give a second line and fail here. It does not split at U+2028; the
        // comparison below catches that one.
        var line = Assert.Single(File.ReadAllLines(LogPath));
        Assert.True(line.EndsWith(" INFO  " + expected, StringComparison.Ordinal), $"{what}: {line}");
    }

    [Fact]
    public void A_long_value_is_cut_with_its_length_said()
    {
        // The prefix has 16 characters, so the length that the log must state is 131,088, that of
        // the whole address and not of the part kept.
        string address = "pairfall://open?" + new string('a', 131_072);
        Log.OpenFile(LogPath);
        Log.Info("deep link: " + LogText.Value(address));
        // This message does not go through LogText.Value, so the log itself has to cut it at the
        // line limit.
        Log.Info(new string('b', LogText.MaxLineChars * 3));
        Log.CloseFile();

        var lines = File.ReadAllLines(LogPath);
        Assert.Equal(2, lines.Length);
        Assert.Contains($"({address.Length} characters, cut)", lines[0]);
        // The extra 100 leaves room for the time, the level, the "deep link: " prefix and the note
        // about the cut.
        Assert.True(lines[0].Length < LogText.MaxValueChars + 100);
        Assert.Contains($"({LogText.MaxLineChars * 3} characters, cut)", lines[1]);
        Assert.True(lines[1].Length < LogText.MaxLineChars + 100);
    }

    [Fact]
    public void The_file_is_rotated_at_its_size_keeping_one_older_file()
    {
        const long max = 2_000;
        Log.OpenFile(LogPath, max);
        // The message alone is 19 characters, so 200 of them make 3,800, well over the limit of
        // 2,000: the file must rotate at least once.
        for (int i = 0; i < 200; i++) Log.Info($"line {i:000} of the run");
        Log.CloseFile();

        Assert.True(new FileInfo(LogPath).Length <= max);
        string older = Path.Combine(_folder, "game.1.log");
        Assert.True(new FileInfo(older).Length <= max);
        Assert.Equal(["game.1.log", "game.log"], Directory.GetFiles(_folder).Select(Path.GetFileName).Order());
        Assert.EndsWith("line 199 of the run", File.ReadAllLines(LogPath)[^1]);
        // The two files hold the latest lines, in order, with none lost between them.
        var kept = File.ReadAllLines(older).Concat(File.ReadAllLines(LogPath)).Select(l => int.Parse(l.Split(' ')[4])).ToList();
        // Item 4 of the split is the number, because the two spaces after INFO give an empty item:
        // time, INFO, empty, "line", "000". The range starts at the first number kept, as earlier
        // lines may have been rotated away.
        Assert.Equal(Enumerable.Range(kept[0], kept.Count), kept);
    }

    [Fact]
    public void A_log_file_that_is_a_link_is_not_appended_to()
    {
        string target = Path.Combine(_folder, "someone-else.txt");
        File.WriteAllText(target, "theirs\n");
        File.CreateSymbolicLink(LogPath, target);
        // Listens before the file is opened, so that a warning raised by the opening itself is
        // heard.
        using var recorder = new LogRecorder();

        Log.OpenFile(LogPath);
        Log.Info("must not reach the target");
        Log.CloseFile();

        Assert.Equal("theirs\n", File.ReadAllText(target));
        Assert.Contains(recorder.Warnings, w => w.Contains("is a link"));
    }

    [SmallDiskFact]
    public void A_full_disk_lets_go_of_the_file_without_a_throw()
    {
        using var disk = new SmallDisk(64);
        string path = disk.File("game.log");
        Log.OpenFile(path);
        Log.Info("before the disk fills");
        disk.Fill();

        var thrown = Record.Exception(() =>
        {
            // Writes 200,000 characters in all. Closing is inside the recorded block too, since
            // buffered text may meet the full disk only then.
            for (int i = 0; i < 100; i++) Log.Info(new string('z', 2_000));
            Log.CloseFile();
        });

        Assert.Null(thrown);
        Assert.Contains("before the disk fills", File.ReadAllText(path));
    }
}

/*
 * Takes the commands out of the README through ReadmeCommands and runs each against the built
 * program in a process of its own, expecting exit code 0. Commands() feeds two tests, split by
 * NeedsWindow so that the windowless half still runs where there is no display. The other two
 * tests guard the extraction itself: one that known commands are found, one that the parser turns
 * sample lines into the right arguments.
 */
using System.Diagnostics;

namespace Pairfall.Desktop.Tests;

/// <summary>Every command the README shows runs and succeeds, so the README cannot drift from the program.</summary>
public class ReadmeCommandTests
{
    private static List<ReadmeCommands.Command> Commands()
    {
        var commands = new List<ReadmeCommands.Command>();
        // Commands listed in NotRun parse to null and drop out here. A line the parser does not
        // recognise throws FormatException, which fails each test that calls this.
        foreach (string shown in ReadmeCommands.Shown(File.ReadAllText(ReadmeCommands.ReadmePath())))
            if (ReadmeCommands.Parse(shown, out _) is { } command) commands.Add(command);
        return commands;
    }

    [Fact]
    public void The_readme_shows_the_program_s_commands()
    {
        // Without these checks an extraction that found nothing would leave the two running tests
        // with empty loops, and they would pass.
        var commands = Commands();
        Assert.Contains(commands, c => c.Arguments.FirstOrDefault() == "level-table");
        Assert.Contains(commands, c => c.Arguments.Contains("ui-gallery"));
        // Two arguments and a window fit the plain game run: it has no arguments of its own, and
        // Parse appends "--exit-after" and "2".
        Assert.Contains(commands, c => c.NeedsWindow && c.Arguments.Length == 2);
    }

    [Fact]
    public void The_readme_commands_without_a_window_succeed()
    {
        foreach (var command in Commands().Where(c => !c.NeedsWindow)) RunAndCheck(command);
    }

    [WindowFact]
    public void The_readme_commands_with_a_window_succeed()
    {
        foreach (var command in Commands().Where(c => c.NeedsWindow)) RunAndCheck(command);
    }

    [Fact]
    public void A_shown_command_becomes_the_program_s_arguments()
    {
        // The rows cover an appended end, a kept one (the "4" stays and no "2" is added), a
        // bracketed option left out, and a help call that needs neither window nor end.
        var cases = new (string Shown, string[] Arguments, bool Window)[]
        {
            ("dotnet run --project src/Desktop        # runs the game", ["--exit-after", "2"], true),
            ("xvfb-run -a dotnet run -c Release --project src/Desktop -- --scene demo --exit-after 4", ["--scene", "demo", "--exit-after", "4"], true),
            ("dotnet run --project src/Desktop -- level-table --from 1 --to 4 [--remote-config FILE|URL]", ["level-table", "--from", "1", "--to", "4"], false),
            ("dotnet run --project src/Desktop -- --help", ["--help"], false),
        };
        foreach (var (shown, arguments, window) in cases)
        {
            var command = ReadmeCommands.Parse(shown, out _)!;
            Assert.Equal(arguments, command.Arguments);
            Assert.Equal(window, command.NeedsWindow);
        }
        // The trailing remark is stripped before the lookup, so this line matches the "dotnet
        // test" key and comes back null with its reason.
        Assert.Null(ReadmeCommands.Parse("dotnet test                             # runs the tests", out string? why));
        Assert.NotNull(why);
        Assert.Throws<FormatException>(() => ReadmeCommands.Parse("dotnet run --project tools/Other", out _));
    }

    // The built program, run from the repository's root as the README's commands are (its sample files are
    // named from there); the screenshots it saves and the default data folder go to a folder of their own.
    private static void RunAndCheck(ReadmeCommands.Command command)
    {
        using var temp = new TempFolder();
        var start = new ProcessStartInfo("dotnet")
        {
            WorkingDirectory = Path.GetDirectoryName(ReadmeCommands.ReadmePath())!,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Pairfall.dll"));
        for (int i = 0; i < command.Arguments.Length; i++)
        {
            // The word after "--screenshot" is a file name: "--screenshot a.png" becomes a.png
            // inside the temp folder, where the loop at the end looks for it.
            bool shot = i > 0 && command.Arguments[i - 1] == "--screenshot";
            start.ArgumentList.Add(shot ? Path.Combine(temp.Path, command.Arguments[i]) : command.Arguments[i]);
        }
        start.Environment["XDG_DATA_HOME"] = temp.File("data");
        start.Environment["HOME"] = temp.Path;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        // The tree is killed before the test fails; otherwise the game would outlive the test and
        // keep using a folder that is being deleted.
        if (!process.WaitForExit(TimeSpan.FromSeconds(120)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"'{command.Shown}' did not end");
        }
        // The message is built even when the check passes, so both Result reads wait for the
        // streams to close; the process has exited by then.
        Assert.True(process.ExitCode == 0, $"'{command.Shown}' exited with {process.ExitCode}\n{output.Result}\n{errors.Result}");
        for (int i = 0; i + 1 < command.Arguments.Length; i++)
            if (command.Arguments[i] == "--screenshot")
                Assert.True(File.Exists(Path.Combine(temp.Path, command.Arguments[i + 1])), $"'{command.Shown}' saved no {command.Arguments[i + 1]}");
    }
}

using System.Runtime.InteropServices;

namespace Pairfall.Desktop;

/// <summary>
/// The Windows release is a windowed program, which has no console of its own. Started with options from a
/// command prompt (--help, --version, a bad option, --headless), it writes into that prompt's console instead,
/// so what it says is seen; started from the desktop it stays silent and keeps its log in game.log.
/// </summary>
public static partial class ParentConsole
{
    private const uint AttachParentProcess = unchecked((uint)-1);

    public static void AttachForOptions(string[] args)
    {
        if (!OperatingSystem.IsWindows() || args.Length == 0 || GetConsoleWindow() != 0) return;
        AttachConsole(AttachParentProcess);
    }

    [LibraryImport("kernel32.dll")]
    private static partial nint GetConsoleWindow();

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);
}

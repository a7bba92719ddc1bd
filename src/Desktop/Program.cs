using Pairfall.Desktop.Commands;

namespace Pairfall.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // Sub-commands, one line each, before the game's own options.
        if (args.Length > 0 && args[0] == "level-table") return LevelTableCommand.Run(args[1..]);

        return GameCommand.Run(args);
    }
}

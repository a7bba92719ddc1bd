using Pairfall.Desktop.Commands;
using Pairfall.Desktop.Scenes;

namespace Pairfall.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        ParentConsole.AttachForOptions(args);
        // Named for the logs and crash reports, which say on which thread something happened.
        Thread.CurrentThread.Name ??= "Main";
        // Sub-commands, one line each, before the game's own options.
        if (args.Length > 0 && args[0] == "level-table") return LevelTableCommand.Run(args[1..]);
        if (args.Length > 0 && args[0] == "list-packs") return ListPacksCommand.Run(args[1..]);
        if (args.Length > 0 && args[0] == "check-config") return CheckConfigCommand.Run(args[1..]);

        // The catalogue viewer's --pack is its own; the game's options do not know it.
        args = CatalogueScene.TakePackOption(args);
        return GameCommand.Run(args);
    }
}

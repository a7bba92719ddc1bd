using Pairfall.Desktop.Commands;

namespace Pairfall.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "list-packs") return ListPacksCommand.Run(args[1..]);
        if (args.Length > 0 && args[0] == "level-table") return LevelTableCommand.Run(args[1..]);
        Console.WriteLine("Pairfall");
        return 0;
    }
}

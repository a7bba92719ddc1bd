/*
 * Loads each pack through ModelCatalogue to count its models, adding the counts up for the last
 * line; any argument is refused with exit code 2 before a pack is loaded.
 */
using Pairfall.Game.Level.Catalogue;

namespace Pairfall.Desktop.Commands;

/// <summary><c>list-packs</c>: every pack in catalogue order with its model count, then the total.</summary>
public static class ListPacksCommand
{
    public static int Run(string[] args)
    {
        if (args.Length > 0)
        {
            Console.Error.WriteLine($"list-packs takes no options (got '{args[0]}')");
            return 2;
        }
        int total = 0;
        foreach (var pack in PackCatalogue.Names)
        {
            int count = ModelCatalogue.LoadPack(pack).Count;
            total += count;
            Console.WriteLine($"{pack} {count}");
        }
        Console.WriteLine($"models: {total}");
        return 0;
    }
}

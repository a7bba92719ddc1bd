namespace Pairfall.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "catalogue") return CatalogueBench.Run(args[1..]);
        Console.Error.WriteLine("usage: Bench <tweens|physics|ui|catalogue|level> [options]");
        return 2;
    }
}

namespace Pairfall.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args is ["ui", ..]) return UiBenchmark.Run(args[1..]);
        Console.Error.WriteLine("usage: Bench <tweens|physics|ui|catalogue|level> [options]");
        return 2;
    }
}

namespace Pairfall.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("usage: Bench <tweens|physics|ui|catalogue|level> [options]");
        return 2;
    }
}

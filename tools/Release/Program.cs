/*
 * Passes the arguments and console to ReleaseCommand and returns its exit code.
 */
namespace Pairfall.Release;

public static class Program
{
    public static int Main(string[] args) => ReleaseCommand.Run(args, Console.Out, Console.Error);
}

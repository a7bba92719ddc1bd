namespace Pairfall.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // Sub-commands, one line each: if (args is ["name", ..]) return NameCommand.Run(args[1..]);

        return GameCommand.Run(args);
    }
}

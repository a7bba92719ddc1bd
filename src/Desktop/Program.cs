namespace Pairfall.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args is ["--scene", "ui-gallery", ..]) return Scenes.UiGalleryRunner.Run(args[2..]);
        Console.WriteLine("Pairfall");
        return 0;
    }
}

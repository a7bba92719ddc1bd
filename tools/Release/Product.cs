namespace Pairfall.Release;

/// <summary>The names a release carries.</summary>
public static class Product
{
    public const string Name = "Pairfall";

    /// <summary>The lower-case name of the desktop entry and icon files on Linux.</summary>
    public const string FileName = "pairfall";

    public const string BundleId = "app.pairfall.game";

    public const string Summary = "Pair identical objects in a falling heap before the clock runs out";

    public const string DesktopProject = "src/Desktop/Pairfall.Desktop.csproj";
}

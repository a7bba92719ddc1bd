namespace Pairfall.Engine.Raylib.Hosting;

/// <summary>The window cannot be opened because there is no display to open it on.</summary>
public sealed class NoDisplayException(string message) : InvalidOperationException(message);

namespace Pairfall.Game.Platform;

/// <summary>The store the shop sells through: the sandbox on the desktop; tests put in their own.</summary>
public static class StorePlatform
{
    public static IStore Current { get; set; } = new SandboxStore();
}

namespace Pairfall.Game.Platform;

/// <summary>The cloud platform's app handle, held once the platform is ready.</summary>
public sealed class CloudApp(string name)
{
    public string Name { get; } = name;
}

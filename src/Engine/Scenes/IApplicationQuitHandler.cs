namespace Pairfall.Engine.Scenes;

/// <summary>Told once before the app quits.</summary>
public interface IApplicationQuitHandler
{
    void OnApplicationQuit();
}

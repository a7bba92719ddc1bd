namespace Pairfall.Engine.Scenes;

/// <summary>Told when the app gains or loses focus.</summary>
public interface IApplicationFocusHandler
{
    void OnApplicationFocus(bool focused);
}

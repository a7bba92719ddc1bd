using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Singletons;

namespace Pairfall.Game.Screens;

// Stand-in until the screen and popup manager is built; the real manager replaces it. Popups are only logged.
public sealed class StateManager : MonoSingleton<StateManager>
{
    /// <summary>True while the full-screen shield takes every touch.</summary>
    public bool IsShieldOn { get; private set; }

    public void LoadState(string name) => Log.Info($"State {name}");

    public void LoadPopup(string name) => Log.Info($"Popup {name}");

    public void ExitPopUp(string name) { }

    public bool AnyShowingPopup() => false;

    public void EnableShield() => IsShieldOn = true;

    public void DisableShield() => IsShieldOn = false;
}

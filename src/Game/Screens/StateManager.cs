using System.Collections;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Routines;
using Pairfall.Engine.Singletons;
using Pairfall.Engine.UI;

namespace Pairfall.Game.Screens;

/// <summary>
/// Owns every screen. One base screen (a state: "Home" or "Game") is current; popups are laid over it in a
/// stack, the last opened on top. Screens are opened and closed by name. A full-screen shield swallows taps
/// while a transition runs, and the back key goes to the top screen.
/// </summary>
public sealed class StateManager : MonoSingleton<StateManager>
{
    public const float STATE_SWITCH_SECONDS = 0.3f;
    public const float EXIT_ALL_SECONDS = 0.4f;

    /// <summary>Popups draw above the states, each newly opened one above the last.</summary>
    public const int POPUP_SORT_BASE = 100;

    public const string NO_POPUP_WARNING = "NO CURRENT POP-UP";

    private readonly List<GameState> showingPopups = [];
    private readonly List<GameState> closingPopups = [];
    private GameState? currentState;
    private bool isBusy;
    private bool _initialised;

    public List<GameState> states = [];
    public List<GameState> popups = [];

    /// <summary>The invisible blocker; it takes every tap while it is a ray-cast target.</summary>
    public Image Shield = null!;

    public StateGame? StateGame;
    public StateHome? StateHome;
    public StateTimeUp? StateTimeUp;
    public GameState? StateSetting;
    public GameState? StateShop;
    public GameState? StateOpenChest;

    /// <summary>True while a state change runs (popups also set it while they open).</summary>
    public bool IsBusy => isBusy;

    /// <summary>True while the shield takes every tap.</summary>
    public bool IsShieldOn => Shield is not null && Shield.RaycastTarget;

    public GameState? CurrentState => currentState;

    /// <summary>The popups showing, oldest first.</summary>
    public IReadOnlyList<GameState> ShowingPopups => showingPopups;

    /// <summary>The popup on top, or null.</summary>
    public GameState? TopPopup => showingPopups.Count > 0 ? showingPopups[^1] : null;

    protected override void Start() => Initialise();

    /// <summary>Hides every screen and shows "Home" without animation; runs once (at the manager's start).</summary>
    public void Initialise()
    {
        if (_initialised) return;
        _initialised = true;
        foreach (var state in states)
        {
            state.Init();
            state.Canvas.Enabled = false;
        }
        foreach (var popup in popups)
        {
            popup.Init();
            popup.Canvas.Enabled = false;
        }
        currentState = StateHome ?? FindStateByName(ScreenNames.Home) ?? (states.Count > 0 ? states[0] : null);
        if (currentState is not null)
        {
            currentState.Canvas.Enabled = true;
            currentState.OnEnter(false);
        }
        DisableShield();
        StateSetting = FindPopupByName(ScreenNames.Setting);
        StateShop = FindPopupByName(ScreenNames.Shop);
        StateOpenChest = FindPopupByName(ScreenNames.OpenChest);
    }

    protected override void Update()
    {
        if (!Scene.Input.BackPressed) return;
        var top = TopPopup ?? currentState;
        top?.OnKeyBack();
    }

    public GameState? FindStateByName(string name) => states.Find(s => s.Name == name);

    public GameState? FindPopupByName(string name) => popups.Find(p => p.Name == name);

    public string CurrentStateName() => currentState?.Name ?? "";

    public bool AnyShowingPopup() => showingPopups.Count > 0;

    /// <summary>True when a popup is showing that is not already on its way out.</summary>
    public bool AnyPopupStaying()
    {
        foreach (var popup in showingPopups)
            if (!closingPopups.Contains(popup)) return true;
        return false;
    }

    /// <summary>True when a popup of that name is in the showing list (also while it animates out).</summary>
    public bool IsShowing(string name) => showingPopups.Exists(p => p.Name == name);

    public void EnableShield()
    {
        if (Shield is not null) Shield.RaycastTarget = true;
    }

    public void DisableShield()
    {
        if (Shield is not null) Shield.RaycastTarget = false;
    }

    public void LoadState(string name)
    {
        if (isBusy || CurrentStateName() == name) return;
        var incoming = FindStateByName(name);
        if (incoming is null)
        {
            Log.Warning($"No screen state named '{name}'");
            return;
        }
        StartRoutine(SwitchState(incoming));
    }

    private IEnumerator SwitchState(GameState incoming)
    {
        isBusy = true;
        EnableShield();
        var outgoing = currentState;
        incoming.Canvas.Enabled = true;
        incoming.OnEnter(incoming.Name != ScreenNames.Game);
        outgoing?.OnExit(true);
        yield return new WaitForSeconds(STATE_SWITCH_SECONDS);
        if (outgoing is not null) outgoing.Canvas.Enabled = false;
        isBusy = false;
        currentState = incoming;
        DisableShield();
    }

    /// <summary>Opens a popup by name; false when no popup has that name (the caller undoes what it paused).</summary>
    public bool LoadPopup(string name)
    {
        StateGame?.HideTopRightFunctionButton();
        StateHome?.HideTopRightFunctionButton();
        if (IsShowing(name)) return true;
        var popup = FindPopupByName(name);
        if (popup is null)
        {
            // Nothing to open: say so and leave the manager as it was, neither busy nor shielded.
            Log.Warning($"No popup named '{name}'");
            return false;
        }
        StartRoutine(OpenPopup(popup));
        return true;
    }

    private IEnumerator OpenPopup(GameState popup)
    {
        isBusy = true;
        EnableShield();
        popup.GameObject.SetActive(true);
        popup.Canvas.SortOrder = POPUP_SORT_BASE + showingPopups.Count;
        popup.Canvas.Enabled = true;
        showingPopups.Add(popup);
        popup.OnEnter(true);
        yield return new WaitForSeconds(popup.durationIn);
        isBusy = false;
        DisableShield();
    }

    public void ExitPopUp()
    {
        StateGame?.ShowTopRightFunctionButton();
        StateHome?.ShowTopRightFunctionButton();
        StateHome?.UpdateCoinQuanlity();
        StateTimeUp?.UpdateCoinText();
        if (showingPopups.Count == 0)
        {
            Log.Warning(NO_POPUP_WARNING);
            return;
        }
        StartRoutine(ClosePopup(showingPopups[^1]));
    }

    /// <summary>Closes the named popup when it is the top one (a popup closing itself); otherwise does nothing.</summary>
    public void ExitPopUp(string name)
    {
        if (TopPopup?.Name == name) ExitPopUp();
    }

    private IEnumerator ClosePopup(GameState popup)
    {
        EnableShield();
        closingPopups.Add(popup);
        popup.OnExit(true);
        yield return new WaitForSeconds(popup.durationOut);
        showingPopups.Remove(popup);
        closingPopups.Remove(popup);
        DisableShield();
    }

    public void ExitPopUpAll()
    {
        StateGame?.ShowTopRightFunctionButton();
        if (showingPopups.Count == 0)
        {
            Log.Warning(NO_POPUP_WARNING);
            return;
        }
        StartRoutine(CloseAllPopups());
    }

    private IEnumerator CloseAllPopups()
    {
        EnableShield();
        var top = showingPopups[^1];
        for (int i = 0; i < showingPopups.Count - 1; i++) showingPopups[i].Canvas.Enabled = false;
        closingPopups.AddRange(showingPopups);
        top.OnExit(true);
        yield return new WaitForSeconds(EXIT_ALL_SECONDS);
        top.Canvas.Enabled = false;
        showingPopups.Clear();
        closingPopups.Clear();
        DisableShield();
    }
}

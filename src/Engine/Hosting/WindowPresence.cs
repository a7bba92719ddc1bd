using Pairfall.Engine.Diagnostics;

namespace Pairfall.Engine.Hosting;

/// <summary>
/// What a desktop window's state means to the game. Only a minimised or hidden window is in the background
/// (the game saves there, and its return counts as coming back); switching to another window and back is a
/// focus change, which the game is told of but which neither saves nor counts as a return. A window that has
/// never had the focus (a virtual display without a window manager) reports no focus changes at all.
/// </summary>
public sealed class WindowPresence
{
    private bool _everFocused;

    /// <summary>Called once a frame with what the window reports.</summary>
    public void Update(EngineLoop loop, bool focused, bool minimisedOrHidden)
    {
        _everFocused |= focused;
        if (minimisedOrHidden)
        {
            if (!loop.InBackground) Log.Notice("Window: minimised or hidden; the game is in the background");
            loop.GoToBackground();
            return;
        }
        if (loop.InBackground) Log.Notice("Window: back from the background");
        loop.ComeBack();
        if (_everFocused) loop.SetFocus(focused);
    }
}

using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Rendering;

namespace Pairfall.Game.Level;

/// <summary>
/// Something drawn over the top of the play area (the heads-up bar, the collection tray): the area starts
/// below it, so no object comes to rest where the player cannot see or pick it.
/// </summary>
public interface IPlayAreaCover
{
    /// <summary>The cover's rectangle in screen pixels (origin bottom-left) at rest on this screen; false while it is not shown in play.</summary>
    bool TryGetScreenRect(ScreenInfo screen, out Rect rect);
}

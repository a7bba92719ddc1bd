namespace Pairfall.Engine.Raylib.Rendering;

/// <summary>
/// Held while the presenting thread uses its framebuffer (bind, copy, swap), and on the game's thread while
/// render textures are made, drawn into or deleted during a frame. The software driver keeps framebuffer objects
/// in the state the two contexts share: model previews made and drawn every frame while the other context
/// copied a frame crashed it.
/// </summary>
internal static class SharedGl
{
    public static readonly object Lock = new();
}

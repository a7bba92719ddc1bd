using Pairfall.Engine.Diagnostics;

namespace Pairfall.Engine.Raylib.Rendering;

/// <summary>
/// Held while the presenting thread copies a frame out of the game's texture (until the copy is done, not
/// only issued), and on the game's thread while render textures are made, drawn into or deleted during a frame.
/// The software driver keeps framebuffer objects and textures in the state the two contexts share: model previews
/// made and drawn every frame while the other context copied a frame crashed it, and so did a copy that the driver
/// carried out late, inside the swap, while the game deleted its textures on a resize. The swap itself is outside.
/// <para>The game's thread never waits for it without a limit: a swap that stalls in the driver would hang the
/// game. <see cref="TryEnter"/> waits up to <see cref="Patience"/>, then takes the presenting thread to be stuck
/// (<see cref="Stalled"/>): the work is skipped and the presenter is given up on.</para>
/// </summary>
internal static class SharedGl
{
    public static readonly object Lock = new();

    /// <summary>How long the game's thread waits for a copy and swap before it takes the presenting thread to be stuck.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    private static volatile bool _stalled;

    /// <summary>True once the presenting thread held the lock past the patience, until it is let go of.</summary>
    public static bool Stalled => _stalled;

    /// <summary>Enters the lock; false (not entered) when it was not free in time, or at once while stalled.</summary>
    public static bool TryEnter()
    {
        if (Monitor.TryEnter(Lock, _stalled ? TimeSpan.Zero : Patience)) return true;
        if (!_stalled) Log.Warning($"Window: the presenting thread held its copy and swap for {Patience.TotalSeconds:0} s; it is given up on");
        _stalled = true;
        return false;
    }

    public static void Exit() => Monitor.Exit(Lock);

    /// <summary>The presenting thread is known to be stuck: nobody waits for the lock any more.</summary>
    public static void MarkStalled() => _stalled = true;

    /// <summary>The presenting thread has ended: the lock is free again.</summary>
    public static void ClearStall() => _stalled = false;
}

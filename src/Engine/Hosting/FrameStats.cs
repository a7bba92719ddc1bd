namespace Pairfall.Engine.Hosting;

/// <summary>What the last frame cost, for the frame-time overlay and the benchmarks.</summary>
public sealed class FrameStats
{
    /// <summary>The whole frame: update and drawing (without the wait for the next frame).</summary>
    public double FrameMs { get; internal set; }

    /// <summary>The update alone, wherever it ran (in a window, on its own thread beside the world's draws).</summary>
    public double UpdateMs { get; internal set; }

    /// <summary>The frame beyond the update: all of the drawing where the update ran first, less where it ran beside it.</summary>
    public double DrawMs { get; internal set; }

    /// <summary>Filled by the physics system when there is one.</summary>
    public double PhysicsMs { get; set; }

    /// <summary>Bytes the frame allocated, the update's included when it ran on another thread.</summary>
    public long AllocatedBytes { get; internal set; }

    public int Frames { get; internal set; }

    public double SmoothedFps { get; internal set; }
}

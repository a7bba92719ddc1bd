namespace Pairfall.Engine.Hosting;

/// <summary>What the last frame cost, for the frame-time overlay and the benchmarks.</summary>
public sealed class FrameStats
{
    public double FrameMs { get; internal set; }

    public double UpdateMs { get; internal set; }

    public double DrawMs { get; internal set; }

    /// <summary>Filled by the physics system when there is one.</summary>
    public double PhysicsMs { get; set; }

    public long AllocatedBytes { get; internal set; }

    public int Frames { get; internal set; }

    public double SmoothedFps { get; internal set; }
}

namespace Pairfall.Engine.Clock;

/// <summary>
/// The frame clock. The host says how long a real frame lasted; the clock caps it, keeps the unscaled time,
/// and scales it for the game's time. Totals are kept in double so long runs do not drift.
/// </summary>
public sealed class FrameClock
{
    private const float SmoothingFactor = 0.2f;

    /// <summary>A stall longer than this is counted as this long, so time lines do not fire all at once.</summary>
    public float MaxDeltaTime { get; set; } = 1f / 3f;

    public float FixedDeltaTime { get; set; } = 1f / 60f;

    /// <summary>Multiplies the scaled clock; 0 stops it (the unscaled clock still runs).</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f ? throw new ArgumentOutOfRangeException(nameof(value), "Time scale cannot be negative.") : value;
    }

    private float _timeScale = 1f;

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public float SmoothDeltaTime { get; private set; }

    public double Time { get; private set; }

    public double UnscaledTime { get; private set; }

    /// <summary>
    /// The real seconds the host has reported, without the cap on long frames: what must last a true span of
    /// wall-clock time (the splash's minimum) counts on this, while the game's time lines use the capped clocks.
    /// </summary>
    public double RealTime { get; private set; }

    public int FrameCount { get; private set; }

    public int FixedStepsThisFrame { get; internal set; }

    public void Advance(float realDeltaSeconds)
    {
        float unscaled = float.IsFinite(realDeltaSeconds) ? Math.Clamp(realDeltaSeconds, 0f, MaxDeltaTime) : 0f;
        UnscaledDeltaTime = unscaled;
        DeltaTime = unscaled * _timeScale;
        UnscaledTime += unscaled;
        if (float.IsFinite(realDeltaSeconds) && realDeltaSeconds > 0f) RealTime += realDeltaSeconds;
        Time += DeltaTime;
        SmoothDeltaTime = FrameCount == 0 ? DeltaTime : SmoothDeltaTime + (DeltaTime - SmoothDeltaTime) * SmoothingFactor;
        FrameCount++;
    }
}

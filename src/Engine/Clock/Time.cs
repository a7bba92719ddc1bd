/*
 * Forwards static time reads to the clock of Scene.Current, looked up on every access, so values
 * follow a scene change and setting TimeScale touches that scene's clock alone.
 */
using Pairfall.Engine.Scenes;

namespace Pairfall.Engine.Clock;

/// <summary>The current scene's frame clock, for code that reads time the usual way.</summary>
public static class Time
{
    private static FrameClock Clock => Scene.Current.Clock;

    public static float DeltaTime => Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    public static float SmoothDeltaTime => Clock.SmoothDeltaTime;

    /// <summary>
    /// Narrowed from double, so precision drops as the total grows.
    /// </summary>
    public static float TimeSinceStart => (float)Clock.Time;

    public static float UnscaledTimeSinceStart => (float)Clock.UnscaledTime;

    public static int FrameCount => Clock.FrameCount;

    public static float FixedDeltaTime => Clock.FixedDeltaTime;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }
}

using Pairfall.Game.Analytics;

namespace Pairfall.Game.Screens;

/// <summary>Plain named events of the screens and boosters, through the scene's tracking hub (none in tools).</summary>
public static class ScreenEvents
{
    public static void Track(string name) => TrackingManager.InstanceOrNull?.TrackEvent(name);
}

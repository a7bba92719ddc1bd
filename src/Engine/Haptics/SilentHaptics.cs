namespace Pairfall.Engine.Haptics;

/// <summary>A machine without vibration (a computer): impulses are dropped, and none is kept.</summary>
public sealed class SilentHaptics : IHaptics
{
    public bool IsAvailable => false;

    public void Impact(HapticImpact impact) { }
}

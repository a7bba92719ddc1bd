namespace Pairfall.Engine.Haptics;

/// <summary>Haptics that keep nothing: the recording ones grow a list with every impulse.</summary>
public sealed class SilentHaptics : IHaptics
{
    public void Impact(HapticImpact impact) { }
}

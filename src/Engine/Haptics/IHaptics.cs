namespace Pairfall.Engine.Haptics;

/// <summary>Vibration. On the desktop it is a recorded no-op.</summary>
public interface IHaptics
{
    void Impact(HapticImpact impact);
}

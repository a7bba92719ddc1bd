namespace Pairfall.Engine.Haptics;

/// <summary>Vibration. On the desktop it is a recorded no-op.</summary>
public interface IHaptics
{
    /// <summary>False where the machine has nothing that vibrates: the game then offers no vibration switch.</summary>
    bool IsAvailable { get; }

    void Impact(HapticImpact impact);
}

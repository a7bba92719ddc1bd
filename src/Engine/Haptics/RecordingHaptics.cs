namespace Pairfall.Engine.Haptics;

/// <summary>Remembers every impact asked for; nothing vibrates.</summary>
public sealed class RecordingHaptics : IHaptics
{
    public List<HapticImpact> Impacts { get; } = [];

    /// <summary>As a device that vibrates, unless a test says otherwise.</summary>
    public bool IsAvailable { get; set; } = true;

    public void Impact(HapticImpact impact) => Impacts.Add(impact);
}

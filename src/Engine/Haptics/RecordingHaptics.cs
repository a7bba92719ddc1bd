namespace Pairfall.Engine.Haptics;

/// <summary>Remembers every impact asked for; nothing vibrates.</summary>
public sealed class RecordingHaptics : IHaptics
{
    public List<HapticImpact> Impacts { get; } = [];

    public void Impact(HapticImpact impact) => Impacts.Add(impact);
}

/*
 * Impact strengths a caller can pass to IHaptics.Impact.
 */
namespace Pairfall.Engine.Haptics;

public enum HapticImpact
{
    Light,
    Medium,
}

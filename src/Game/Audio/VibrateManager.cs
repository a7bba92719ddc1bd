using Pairfall.Engine.Haptics;
using Pairfall.Engine.Scenes;

namespace Pairfall.Game.Audio;

// Stand-in until sound, music and vibration are built; the real one replaces it (and reads the setting).
public static class VibrateManager
{
    public static void Haptic(HapticImpact impact)
    {
        if (Scene.HasCurrent) Scene.Current.Haptics.Impact(impact);
    }
}

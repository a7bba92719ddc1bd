using Pairfall.Engine.Haptics;
using Pairfall.Engine.Scenes;
using Pairfall.Game.Profile;

namespace Pairfall.Game.Audio;

/// <summary>Haptic ticks through the scene's haptics device, only while the "vibrate" setting is on.</summary>
public static class VibrateManager
{
    public static void Haptic(HapticImpact impact)
    {
        if (!GameData.GetIsVibrate() || !Scene.HasCurrent) return;
        Scene.Current.Haptics.Impact(impact);
    }

    public static void SetIsViBrate(bool on) => GameData.SetIsVibrate(on);

    public static bool GetIsVibrate() => GameData.GetIsVibrate();
}

using Pairfall.Engine.Haptics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.UI;
using Pairfall.Game.Audio;
using Pairfall.Game.Profile;

namespace Pairfall.Game.UI;

/// <summary>The click and the tick alone, for a pressable thing that has no other feedback.</summary>
public sealed class ButtonTapSound : Component, IPointerDownHandler
{
    public bool playSoundByDefault = true;
    public bool vibrateByDefault = true;

    public void OnPointerDown(in UiPointerEvent e)
    {
        if (playSoundByDefault) AudioSystem.playEffect("Button2", 1f);
        if (vibrateByDefault && GameData.GetIsVibrate()) VibrateManager.Haptic(HapticImpact.Light);
    }
}

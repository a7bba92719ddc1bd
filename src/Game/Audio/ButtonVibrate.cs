using Pairfall.Engine.Haptics;
using Pairfall.Game.Profile;

namespace Pairfall.Game.Audio;

/// <summary>The vibration switch; switching it on gives one light tick as confirmation.</summary>
public sealed class ButtonVibrate : ToggleButton
{
    protected override bool IsOn() => GameData.GetIsVibrate();

    public override void OnClicked()
    {
        bool wasOn = GameData.GetIsVibrate();
        GameData.SetIsVibrate(!wasOn);
        if (!wasOn) VibrateManager.Haptic(HapticImpact.Light);
        UpdateStatus();
    }
}

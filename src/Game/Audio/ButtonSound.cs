using Pairfall.Game.Profile;

namespace Pairfall.Game.Audio;

/// <summary>The sound effects switch. Effects already playing play on.</summary>
public sealed class ButtonSound : ToggleButton
{
    protected override bool IsOn() => GameData.GetIsSound();

    public override void OnClicked()
    {
        GameData.SetIsSound(!GameData.GetIsSound());
        UpdateStatus();
    }
}

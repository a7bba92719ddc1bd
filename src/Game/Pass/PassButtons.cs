using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.UI;
using Pairfall.Game.UI;
using Pairfall.MatchPass.Hooks;

namespace Pairfall.Game.Pass;

/// <summary>
/// The pass screens press with their own button feedback, whose click, decline sound and tick come from the
/// pass screen's sound list and the pass's vibrate hook.
/// </summary>
public static class PassButtons
{
    /// <summary>Gives every button under the root the pass's feedback in place of the house one.</summary>
    public static void UseCustomButtons(RectTransform root)
    {
        foreach (var button in root.GameObject.GetComponentsInChildren<Button>(includeInactive: true))
        {
            if (button.GetComponent<CustomButton>() is not null) continue;
            if (button.GetComponent<GButton>() is { } house)
            {
                house.Enabled = false;
                house.Destroy();
            }
            // Shrinking rather than sinking: several of these buttons sit in laid-out rows.
            button.GameObject.AddComponent(new CustomButton { isShadowLike = false, isScale = true });
        }
    }

    /// <summary>Fills the button hooks that are still unset: sound 3 for a press, 4 for a press on a button that is off.</summary>
    public static void SetHooks(SoundList sounds)
    {
        CustomButton.OnVibrate ??= MatchPassActionsRequired.Vibrate;
        CustomButton.OnPlaySoundButton ??= () =>
        {
            Log.Info("OnPlaysound button");
            sounds.PlaySound(PassSounds.PressIndex);
        };
        CustomButton.OnPlaySoundButtonDisable ??= () => sounds.PlaySound(PassSounds.DeclinedIndex);
    }
}

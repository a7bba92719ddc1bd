/*
 * Answers presses on the overlays of the hint and freeze buttons with a toast: the unlock level
 * while the booster is locked or, for freeze, that the clock is already frozen.
 */
using System.Globalization;
using Pairfall.Game.Match.Boosters;
using Pairfall.Game.UI;

namespace Pairfall.Game.Screens;

/// <summary>What the in-level buttons say when they cannot do what they show: every press gets an answer.</summary>
public sealed partial class StateGame
{
    public const string TUTORIAL_PAUSE_TEXT = "Finish the tutorial to use pause";
    public const string FROZEN_TEXT = "The clock is already frozen";

    /// <summary>
    /// Prints the number as given, without the + 1 of LevelLabel.
    /// </summary>
    public static string UnlocksAtText(int level) => "Unlocks at level " + level.ToString(CultureInfo.InvariantCulture);

    private void ListenToUnusableBoosters()
    {
        Hint.OverlayButton.OnClick.AddListener(OnUnusableHintClicked);
        Freeze.OverlayButton.OnClick.AddListener(OnUnusableFreezeClicked);
    }

    public void OnUnusableHintClicked()
    {
        if (!BoosterRules.IsHintUnlocked(StoredLevel)) Toast.Show(UnlocksAtText(BoosterRules.HINT_LEVEL));
    }

    public void OnUnusableFreezeClicked()
    {
        // An unlocked freeze button with no clock hooked, or with a running one, gets no toast
        // from here.
        if (!BoosterRules.IsFreezeUnlocked(StoredLevel)) Toast.Show(UnlocksAtText(BoosterRules.FREEZE_LEVEL));
        else if (_clock is { IsFreeze: true }) Toast.Show(FROZEN_TEXT);
    }
}

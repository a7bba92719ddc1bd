/*
 * Attach puts a "Take" button on the time-up screen's banner, and a tap on it pays out through
 * PiggyBankGrant, flies the coins and hides the banner a second later.
 */
using System.Numerics;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;
using Pairfall.Game.Screens;
using Pairfall.Game.UI;

namespace Pairfall.Game.Rewards;

/// <summary>The time-up screen's piggy banner takes the bank's coins when tapped (shown only when it can be broken).</summary>
public static class PiggyBannerButton
{
    public static Button Attach(StateTimeUp screen)
    {
        var button = Widgets.TextButton(screen.PiggyBanner, "TakePiggy", "Take", Look.Green, new Vector2(160f, 100f), null, 48f);
        button.Rect().Place(new Vector2(1f, 0.5f), new Vector2(160f, 100f), new Vector2(-5f, 0f), new Vector2(0f, 0.5f));
        button.OnClick.AddListener(() => OnClicked(screen, button));
        return button;
    }

    private static void OnClicked(StateTimeUp screen, Button button)
    {
        // A tap pays only while this screen is the top popup, so nothing is taken from beneath
        // another one.
        if (StateManager.InstanceOrNull?.TopPopup != screen) return;
        int coins = PiggyBankGrant.Break("banner");
        if (coins <= 0) return;
        // Blocks a second tap during the coin flight; the delayed call restores it because the
        // banner is hidden, not destroyed, and keeps this button.
        button.Interactable = false;
        screen.CoinFly.DoAnimIncreaseGem(coins, CoinPart.ToLayer(screen.Root, screen.Root.CanvasPosition), screen.Root);
        Tween.DelayedCall(1f, () =>
        {
            screen.PiggyBanner.GameObject.SetActive(false);
            button.Interactable = true;
        });
    }
}

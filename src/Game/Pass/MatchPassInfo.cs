/*
 * Builds and animates a help layer that lies over its parent. Create makes it once and leaves it
 * inactive; Open activates it, fades in the overlay and pops up the three steps and then the
 * description. Close fades the overlay out and deactivates the layer at the end. Both work on the
 * same tween targets, so each first kills what the other may have left running. All tweens are
 * unscaled and so do not depend on the game's time scale.
 */
using System.Numerics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;
using Pairfall.Game.UI;

namespace Pairfall.Game.Pass;

/// <summary>How the pass works, in three pictures and a few lines: win levels, reach check points, claim both rewards.</summary>
public sealed class MatchPassInfo : Component
{
    /// <summary>
    /// Used for the overlay's fade in both directions; the steps and the text have timings of their
    /// own.
    /// </summary>
    public const float _animationDuration = 0.2f;
    public const string Description = "The bar at the top counts the levels you win: \"0/1\" means one more win reaches the next check point. "
        + "Each check point gives two rewards, the one under FREE and the one under BONUS, and both are yours. "
        + "Reach every check point to open the Bonus Bank: coins for the levels you win until the season ends.";

    public Image Overlay = null!;
    public readonly List<RectTransform> Images = [];
    public TextLabel DescriptionText = null!;
    public Button CloseButton = null!;

    /// <summary>
    /// Stays true during the closing fade, because the layer is deactivated only when that fade
    /// completes.
    /// </summary>
    public bool IsShowing => GameObject.ActiveSelf;

    public static MatchPassInfo Create(RectTransform parent)
    {
        var layer = Ui.CreateRect("Info", parent);
        layer.Stretch();
        var info = layer.GameObject.AddComponent<MatchPassInfo>();
        info.Overlay = Ui.CreateImage("Overlay", layer, Vector2.Zero, null, Look.Ink with { A = 0f });
        info.Overlay.RectTransform.Stretch();
        // The overlay fills the layer and is itself the close button, so no separate one is
        // needed.
        info.CloseButton = info.Overlay.GameObject.AddComponent<Button>();
        info.CloseButton.DefaultFocus = true;
        // Tapping anywhere to close clicks and ticks like any button; there is nothing to shrink.
        info.Overlay.GameObject.AddComponent<UI.ButtonTapSound>();
        info.CloseButton.OnClick.AddListener(info.Close);
        (string Icon, string Words)[] steps = [("icon_play", "Win levels"), ("icon_ticket", "Fill the bar to reach a check point"), ("icon_gift", "Claim the FREE and the BONUS reward")];
        for (int i = 0; i < steps.Length; i++)
        {
            var holder = Ui.CreateRect("Step" + i, layer, new Vector2(300f, 340f));
            // The offsets come out as -320, 0 and 320, which leaves gaps of 20 between holders 300
            // wide. The row is centred only with three steps; another count needs a different
            // middle than 1.
            holder.Place(new Vector2(0.5f, 0.5f), new Vector2(300f, 340f), new Vector2((i - 1) * 320f, 200f));
            var icon = Widgets.Icon(holder, steps[i].Icon, 200f);
            icon.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(200f, 200f), new Vector2(0f, -10f));
            var words = Widgets.Title(holder, "Words", steps[i].Words, 40f, Look.Ink, new Vector2(300f, 110f));
            words.Wrap = true;
            // Longer captions may shrink from 40 down to 28 to fit the box after wrapping.
            words.AutoSize = true;
            words.MinFontSize = 28f;
            words.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(300f, 110f), new Vector2(0f, 10f));
            info.Images.Add(holder);
        }
        info.DescriptionText = Widgets.Title(layer, "Description", Description, 44f, Look.Ink, new Vector2(920f, 460f));
        info.DescriptionText.Wrap = true;
        info.DescriptionText.AutoSize = true;
        info.DescriptionText.MinFontSize = 30f;
        info.DescriptionText.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(920f, 460f), new Vector2(0f, -250f));
        // Inactive until Open, which also sets the starting alpha and scales.
        layer.GameObject.SetActive(false);
        return info;
    }

    public void Open()
    {
        GameObject.SetActive(true);
        // If the layer is reopened while it is closing, the old fade must go first, or its
        // completion would deactivate the layer just opened.
        Tween.KillTweensOf(Overlay);
        Overlay.Alpha = 0f;
        Overlay.TweenFade(0.98f, _animationDuration).SetUnscaled();
        for (int k = 0; k < Images.Count; k++)
        {
            Images[k].KillTweens();
            Images[k].LocalScale = Vector3.Zero;
            // The steps start after 0.3, 0.6 and 0.9 seconds, and the last is at full size after
            // 1.3 seconds.
            Images[k].TweenScale(1f, 0.4f).SetDelay((k + 1) * 0.3f).SetEase(Ease.OutBack).SetUnscaled();
        }
        DescriptionText.RectTransform.KillTweens();
        DescriptionText.RectTransform.LocalScale = Vector3.Zero;
        // Starts well after the last step has settled, so the pictures are seen before the text;
        // it is complete after 2.4 seconds.
        DescriptionText.RectTransform.TweenScale(1f, 0.3f).SetDelay(2.1f).SetUnscaled();
    }

    public void Close()
    {
        // Pops still waiting for their delay are stopped here, or they would appear over the
        // fading overlay. The scales stay as they are, since Open resets them.
        foreach (var image in Images) image.KillTweens();
        DescriptionText.RectTransform.KillTweens();
        Tween.KillTweensOf(Overlay);
        Overlay.TweenFade(0f, _animationDuration).SetUnscaled().OnComplete(() => GameObject.SetActive(false));
    }
}

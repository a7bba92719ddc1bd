using System.Numerics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;
using Pairfall.Game.UI;

namespace Pairfall.Game.Pass;

/// <summary>How the pass works, in three pictures and a line: win levels, reach check points, claim rewards.</summary>
public sealed class MatchPassInfo : Component
{
    public const float _animationDuration = 0.2f;
    public const string Description = "Win levels to complete missions. Every check point gives a free reward and a bonus reward. Finish them all to open the Bonus Bank!";

    public Image Overlay = null!;
    public readonly List<RectTransform> Images = [];
    public TextLabel DescriptionText = null!;
    public Button CloseButton = null!;

    public bool IsShowing => GameObject.ActiveSelf;

    public static MatchPassInfo Create(RectTransform parent)
    {
        var layer = Ui.CreateRect("Info", parent);
        layer.Stretch();
        var info = layer.GameObject.AddComponent<MatchPassInfo>();
        info.Overlay = Ui.CreateImage("Overlay", layer, Vector2.Zero, null, Look.Ink with { A = 0f });
        info.Overlay.RectTransform.Stretch();
        info.CloseButton = info.Overlay.GameObject.AddComponent<Button>();
        info.CloseButton.DefaultFocus = true;
        // Tapping anywhere to close clicks and ticks like any button; there is nothing to shrink.
        info.Overlay.GameObject.AddComponent<UI.ButtonTapSound>();
        info.CloseButton.OnClick.AddListener(info.Close);
        (string Icon, string Words)[] steps = [("icon_play", "Win levels"), ("icon_ticket", "Reach check points"), ("icon_gift", "Claim rewards")];
        for (int i = 0; i < steps.Length; i++)
        {
            var holder = Ui.CreateRect("Step" + i, layer, new Vector2(300f, 340f));
            holder.Place(new Vector2(0.5f, 0.5f), new Vector2(300f, 340f), new Vector2((i - 1) * 320f, 200f));
            var icon = Widgets.Icon(holder, steps[i].Icon, 200f);
            icon.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(200f, 200f), new Vector2(0f, -10f));
            var words = Widgets.Title(holder, "Words", steps[i].Words, 44f, Look.Ink, new Vector2(300f, 110f));
            words.Wrap = true;
            words.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(300f, 110f), new Vector2(0f, 10f));
            info.Images.Add(holder);
        }
        info.DescriptionText = Widgets.Title(layer, "Description", Description, 48f, Look.Ink, new Vector2(900f, 300f));
        info.DescriptionText.Wrap = true;
        info.DescriptionText.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(900f, 300f), new Vector2(0f, -200f));
        layer.GameObject.SetActive(false);
        return info;
    }

    public void Open()
    {
        GameObject.SetActive(true);
        Tween.KillTweensOf(Overlay);
        Overlay.Alpha = 0f;
        Overlay.TweenFade(0.98f, _animationDuration).SetUnscaled();
        for (int k = 0; k < Images.Count; k++)
        {
            Images[k].KillTweens();
            Images[k].LocalScale = Vector3.Zero;
            Images[k].TweenScale(1f, 0.4f).SetDelay((k + 1) * 0.3f).SetEase(Ease.OutBack).SetUnscaled();
        }
        DescriptionText.RectTransform.KillTweens();
        DescriptionText.RectTransform.LocalScale = Vector3.Zero;
        DescriptionText.RectTransform.TweenScale(1f, 0.3f).SetDelay(2.1f).SetUnscaled();
    }

    public void Close()
    {
        foreach (var image in Images) image.KillTweens();
        DescriptionText.RectTransform.KillTweens();
        Tween.KillTweensOf(Overlay);
        Overlay.TweenFade(0f, _animationDuration).SetUnscaled().OnComplete(() => GameObject.SetActive(false));
    }
}

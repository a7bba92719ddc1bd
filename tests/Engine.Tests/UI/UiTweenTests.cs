/*
 * Checks that tweens on UI elements reach their end values, can be stopped by target, and can be
 * started from an event. Each test starts tweens on a UiTestScene and advances its host by a set
 * time, a little past the duration where the end value matters.
 */
using System.Numerics;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;
using Pairfall.Engine.UI.Tweens;

namespace Pairfall.Engine.Tests.UI;

public class UiTweenTests
{
    [Fact]
    public void Fades_fills_and_sizes_arrive_at_their_end_values()
    {
        using var ui = new UiTestScene();
        var image = ui.Box("Image", ui.Root, new Vector2(540, 960), new Vector2(100, 100));
        var group = ui.Root.GameObject.AddComponent<CanvasGroup>();
        // Linear easing makes the halfway value easy to work out: from 1 to 0.2, after 0.25 of 0.5
        // seconds, is 0.6. The range below allows for whole frames.
        image.TweenFade(0.2f, 0.5f).SetEase(Ease.Linear);
        group.TweenFade(0f, 0.5f);
        image.TweenFillAmount(0.25f, 0.5f);
        image.RectTransform.TweenSize(new Vector2(300, 50), 0.5f);

        ui.Host.RunFor(0.25);
        Assert.InRange(image.Alpha, 0.55f, 0.65f);
        ui.Host.RunFor(0.3);
        Assert.Equal(0.2f, image.Alpha, 3);
        // The image still reports its own 0.2 while the group above it is at 0: the two are kept
        // apart.
        Assert.Equal(0f, group.Alpha, 3);
        Assert.Equal(0.25f, image.FillAmount, 3);
        Assert.Equal(new Vector2(300, 50), image.RectTransform.Rect.Size);
    }

    [Fact]
    public void One_axis_of_the_anchored_position_leaves_the_other_free_and_a_kill_by_target_stops_it()
    {
        using var ui = new UiTestScene();
        var rect = Ui.CreateRect("Panel", ui.Root);
        rect.AnchoredPosition = new Vector2(0, -714);
        rect.TweenAnchorPosX(400f, 1f);
        ui.Host.RunFor(0.5);
        // Writes y while the tween is running. A tween that stored the whole position would put
        // -714 back on its next step.
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = 100 };
        ui.Host.RunFor(0.1);
        Assert.Equal(100, rect.AnchoredPosition.Y);
        Assert.True(rect.IsTweening());

        rect.KillTweens();
        float x = rect.AnchoredPosition.X;
        // Runs past the tween's full second, so one that was still alive would have reached 400.
        ui.Host.RunFor(0.6);
        Assert.Equal(x, rect.AnchoredPosition.X);
        Assert.InRange(x, 100f, 399f);
    }

    [Fact]
    public void A_button_press_can_start_the_first_tween_of_the_scene()
    {
        using var ui = new UiTestScene();
        var button = ui.Box("Button", ui.Root, new Vector2(540, 960), new Vector2(200, 100)).GameObject.AddComponent<Button>();
        // Starts the tween from inside the frame that handles the press, when the scene has had
        // none before.
        button.OnPress.AddListener(() => button.Transform.TweenScale(0.9f, 0.1f));
        ui.Down(new Vector2(540, 960));
        ui.Host.RunFor(0.2);
        Assert.Equal(0.9f, button.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_scroll_view_can_be_driven_to_a_normalized_position()
    {
        using var ui = new UiTestScene();
        var view = ui.Box("View", ui.Root, new Vector2(540, 960), new Vector2(400, 400));
        var content = Ui.CreateRect("Content", view.RectTransform, new Vector2(400, 1400));
        content.Place(new Vector2(0.5f, 1f), new Vector2(400, 1400), Vector2.Zero);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.TweenVerticalNormalizedPosition(0f, 0.4f);
        ui.Host.RunFor(0.5);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
        // The content is 1400 tall in a view of 400, so position 0, the bottom, is an offset of
        // 1000.
        Assert.Equal(1000, content.AnchoredPosition.Y, 1);
    }
}

/*
 * Checks which events a button raises, and which state and tint it shows, as the pointer goes
 * down, moves and goes up. The fixture builds one button in a test scene and logs its events by
 * name in the order they come. The tests then drive the pointer through the scene and compare that
 * log, so the order of events is part of what is checked.
 */
using System.Numerics;
using Pairfall.Engine.UI;

namespace Pairfall.Engine.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// Owns the test scene and disposes it, so each test holds its own fixture in a using
    /// declaration.
    /// </summary>
    private sealed class Fixture : IDisposable
    {
        public readonly UiTestScene Ui = new();
        public readonly Button Button;
        public readonly List<string> Events = [];
        /// <summary>
        /// The centre of the button, which spans x 390 to 690 and y 885 to 1035. Off lies far below
        /// that span.
        /// </summary>
        public static readonly Vector2 On = new(540, 960);
        public static readonly Vector2 Off = new(540, 300);

        public Fixture()
        {
            var image = Ui.Box("Button", Ui.Root, On, new Vector2(300, 150));
            Button = image.GameObject.AddComponent<Button>();
            Button.OnPress.AddListener(() => Events.Add("press"));
            Button.OnRelease.AddListener(() => Events.Add("release"));
            Button.OnEnter.AddListener(() => Events.Add("enter"));
            Button.OnExit.AddListener(() => Events.Add("exit"));
            Button.OnClick.AddListener(() => Events.Add("click"));
            Ui.Host.RunFrames(1);
        }

        public void Dispose() => Ui.Dispose();
    }

    [Fact]
    public void A_press_and_release_over_the_button_clicks()
    {
        using var f = new Fixture();
        f.Ui.Down(Fixture.On);
        Assert.Equal(ButtonState.Pressed, f.Button.State);
        f.Ui.Up(Fixture.On);
        Assert.Equal(["enter", "press", "release", "click"], f.Events);
        Assert.Equal(ButtonState.Highlighted, f.Button.State);
    }

    [Fact]
    public void A_press_dragged_off_and_released_does_not_click()
    {
        using var f = new Fixture();
        f.Ui.Down(Fixture.On);
        f.Ui.Move(Fixture.Off);
        Assert.Equal(ButtonState.Normal, f.Button.State);
        f.Ui.Up(Fixture.Off);
        // The release still reaches the button that was pressed, although the pointer has left it,
        // but no click follows.
        Assert.Equal(["enter", "press", "exit", "release"], f.Events);
    }

    [Fact]
    public void A_press_dragged_off_and_back_on_clicks_and_looks_pressed_again()
    {
        using var f = new Fixture();
        f.Ui.Down(Fixture.On);
        f.Ui.Move(Fixture.Off);
        // 40 to the right is x = 580, still inside the button.
        f.Ui.Move(Fixture.On + new Vector2(40, 0));
        Assert.Equal(ButtonState.Pressed, f.Button.State);
        f.Ui.Up(Fixture.On);
        // Coming back raises a second enter but no second press, and the release then counts as a
        // click.
        Assert.Equal(["enter", "press", "exit", "enter", "release", "click"], f.Events);
    }

    [Fact]
    public void A_press_that_starts_elsewhere_and_ends_on_the_button_does_not_click()
    {
        using var f = new Fixture();
        // Spans y 200 to 400, clear of the button, so the press lands on another object.
        f.Ui.Box("Other", f.Ui.Root, Fixture.Off, new Vector2(200, 200));
        f.Ui.Down(Fixture.Off);
        f.Ui.Move(Fixture.On);
        f.Ui.Up(Fixture.On);
        // Entering the button during the drag is allowed here, so the test looks for the two names
        // instead of an empty log.
        Assert.DoesNotContain("click", f.Events);
        Assert.DoesNotContain("press", f.Events);
    }

    [Fact]
    public void A_button_switched_off_or_under_a_non_interactable_group_neither_clicks_nor_reports()
    {
        using var f = new Fixture();
        f.Button.Interactable = false;
        f.Ui.Down(Fixture.On);
        f.Ui.Up(Fixture.On);
        Assert.Empty(f.Events);
        Assert.Equal(ButtonState.Disabled, f.Button.State);

        f.Button.Interactable = true;
        var group = f.Ui.Root.GameObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        f.Ui.Host.RunFrames(1);
        Assert.Equal(ButtonState.Disabled, f.Button.State);
        f.Ui.Down(Fixture.On);
        f.Ui.Up(Fixture.On);
        // The log is not cleared in between, so this covers both ways of disabling the button.
        Assert.Empty(f.Events);
    }

    [Fact]
    public void The_pressed_tint_fades_in_and_back_out()
    {
        using var f = new Fixture();
        // The fixture never assigns a target graphic; the test relies on the button having one by
        // itself.
        var image = (Graphic)f.Button.TargetGraphic!;
        f.Ui.Down(Fixture.On);
        f.Ui.Host.RunFor(0.2);
        Assert.Equal(f.Button.PressedColor, image.Tint);
        f.Ui.Up(Fixture.On);
        f.Ui.Host.RunFor(0.2);
        // The pointer is still over the button after the release, so the tint goes to the
        // highlighted colour and not to the normal one.
        Assert.Equal(f.Button.HighlightedColor, image.Tint);
    }
}

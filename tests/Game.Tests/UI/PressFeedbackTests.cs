/*
 * Checks how the kinds of press feedback component answer a pointer: by scale, position, tint,
 * sound and haptics. Each test puts one component on a centred button, runs a frame so that it
 * starts, then sends pointer events to a headless host and runs time before reading the result.
 * Sounds and haptic ticks are read from the host's recordings, or from static hooks in the case of
 * CustomButton. The grey button test is the exception: it calls the component directly and needs
 * neither pointer nor frames.
 */
using System.Numerics;
using Pairfall.Engine.Haptics;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.UI;
using Pairfall.Game.Audio;
using Pairfall.Game.Tests.Support;
using Pairfall.Game.UI;

namespace Pairfall.Game.Tests.UI;

public sealed class PressFeedbackTests : FreshGameState
{
    // The window is 540 x 960: the canvas is the 1080 x 1920 reference at half scale.
    private static readonly Vector2 On = new(270f, 480f);
    /// <summary>
    /// Well outside the button: 400 x 200 canvas units are 200 x 100 pixels here, so it covers 170
    /// to 370 across and 430 to 530 down the other axis, and 100 misses it.
    /// </summary>
    private static readonly Vector2 Off = new(270f, 100f);

    private readonly HeadlessHost _host = new();
    private readonly Canvas _canvas;

    /// <summary>
    /// The scene is made current before the audio system and the canvas are set up on it.
    /// </summary>
    public PressFeedbackTests()
    {
        _host.Scene.MakeCurrent();
        AudioSystem.Init();
        _canvas = Ui.CreateCanvas(_host.Scene, "Canvas");
    }

    /// <summary>
    /// The host goes first, while the game state that the base class looks after is still in place.
    /// </summary>
    public override void Dispose()
    {
        _host.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Anchored to the middle of the canvas with no offset, so that the point On hits its centre.
    /// </summary>
    private Button MakeButton()
    {
        var button = Ui.CreateButton("Button", _canvas.RectTransform, new Vector2(400f, 200f), null, Color.White);
        button.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(400f, 200f), Vector2.Zero);
        return button;
    }

    /// <summary>
    /// Compares to three decimals, because tinted colours are products of floats. Alpha is compared
    /// too, so a tint that changed the opacity would fail.
    /// </summary>
    private static void Near(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 3);
        Assert.Equal(expected.G, actual.G, 3);
        Assert.Equal(expected.B, actual.B, 3);
        Assert.Equal(expected.A, actual.A, 3);
    }

    /// <summary>
    /// Clip names in the order they were played, so an exact comparison also catches an extra or
    /// repeated sound.
    /// </summary>
    private string[] Clips() => [.. _host.Audio.OneShots.Select(p => p.Clip)];

    [Fact]
    public void A_GButton_shrinks_to_0_9_clicks_and_ticks_while_held_and_springs_back_on_release()
    {
        var button = MakeButton();
        var tint = Ui.CreateImage("Tint", button.Rect(), new Vector2(50f, 50f), null, new Color(1f, 0.5f, 0.2f));
        var feedback = button.GameObject.AddComponent(new GButton { tints = [tint], tintColor = new Color(0.5f, 0.5f, 0.5f) });
        _host.RunFrames(1);

        _host.PointerMove(On);
        _host.PointerDown(On);
        // Long enough for the press animation to end: the scale is compared exactly below, and a
        // value still on its way would fail.
        _host.RunFor(0.15);
        Assert.Equal(new Vector3(GButton.PRESSED_SCALE), button.Transform.LocalScale);
        Assert.Equal(["Button2"], Clips());
        Assert.Equal([HapticImpact.Light], _host.Haptics.Impacts);
        Near(new Color(0.5f, 0.5f, 0.5f), tint.Color);

        _host.PointerUp(On);
        _host.RunFor(0.15);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        // The image returns to the colour it had before the press, not to white.
        Near(new Color(1f, 0.5f, 0.2f), tint.Color);
        Assert.False(feedback.IsPressedLook);
    }

    [Fact]
    public void Pressing_a_button_that_cannot_be_used_declines_without_moving_tinting_or_ticking()
    {
        var button = MakeButton();
        // With sinking on and scaling off, a press look would show as a changed position, which is
        // compared with the resting one below.
        var sinking = button.GameObject.AddComponent(new GButton { isShadowLike = true, isScale = false });
        button.Interactable = false;
        _host.RunFrames(1);
        var rest = button.Rect().AnchoredPosition;

        _host.PointerMove(On);
        _host.PointerDown(On);
        _host.RunFrames(2);

        // The decline sound is the whole answer: the list would also hold Button2 if the normal
        // click were played.
        Assert.Equal(["ui_decline"], Clips());
        Assert.Empty(_host.Haptics.Impacts);
        Assert.Equal(rest, button.Rect().AnchoredPosition);
        Assert.False(sinking.IsPressedLook);
    }

    [Fact]
    public void A_shadow_like_GButton_sinks_22_units_while_held()
    {
        var button = MakeButton();
        button.GameObject.AddComponent(new GButton { isShadowLike = true, isScale = false });
        _host.RunFrames(1);
        var rest = button.Rect().AnchoredPosition;
        _host.PointerMove(On);
        _host.PointerDown(On);
        _host.RunFrames(1);
        // The offset is in canvas units and downwards is negative y. One frame is enough, so the
        // sinking is not animated over time.
        Assert.Equal(rest - new Vector2(0f, 22f), button.Rect().AnchoredPosition);
        _host.PointerUp(On);
        _host.RunFrames(1);
        Assert.Equal(rest, button.Rect().AnchoredPosition);
    }

    [Fact]
    public void A_CustomButton_sinks_and_darkens_while_held_and_raises_only_the_hooks_that_are_set()
    {
        var heard = new List<string>();
        var button = MakeButton();
        var face = Ui.CreateImage("Face", button.Rect(), new Vector2(50f, 50f), null, new Color(1f, 0.5f, 0.2f));
        var feedback = button.GameObject.AddComponent<CustomButton>();
        _host.RunFrames(1);
        var rest = button.Rect().AnchoredPosition;
        try
        {
            CustomButton.OnPlaySoundButton = () => heard.Add("press");
            CustomButton.OnPlaySoundButtonDisable = () => heard.Add("declined");
            // The first press runs with no vibrate hook, which must be skipped without an error
            // while the sound hook still fires.
            CustomButton.OnVibrate = null;
            _host.PointerMove(On);
            _host.PointerDown(On);
            _host.RunFor(0.15);
            Assert.Equal(rest - new Vector2(0f, 22f), button.Rect().AnchoredPosition);
            // Each colour channel is multiplied by 0.6 and alpha is kept: 1, 0.5 and 0.2 become
            // 0.6, 0.3 and 0.12. The tinted image is a child of the button.
            Near(new Color(0.6f, 0.3f, 0.12f), face.Color);
            _host.PointerUp(On);
            _host.RunFor(0.15);
            Assert.Equal(rest, button.Rect().AnchoredPosition);
            Near(new Color(1f, 0.5f, 0.2f), face.Color);

            // Set only now, so that a tick from the declined press would show up in the heard
            // list, which must hold just the two sounds.
            CustomButton.OnVibrate = () => heard.Add("tick");
            button.Interactable = false;
            _host.PointerDown(On);
            _host.RunFrames(2);
            _host.PointerUp(On);
            Assert.Equal(["press", "declined"], heard);
            Assert.False(feedback.IsPressedLook);
            // The component plays nothing itself; its sounds exist only through the hooks.
            Assert.Empty(Clips());
        }
        finally
        {
            // The hooks are static and would reach later tests. They are cleared even when an
            // assertion above fails.
            CustomButton.OnPlaySoundButton = CustomButton.OnPlaySoundButtonDisable = CustomButton.OnVibrate = null;
        }
    }

    /// <summary>
    /// The initial scale counts only when the custom flag is set. Without it 1.2 is ignored and the
    /// button goes from 1 to 0.92; with it the held scale is 1.2 x 0.92 = 1.104.
    /// </summary>
    [Theory]
    [InlineData(false, 1.2f, 0.92f)]
    [InlineData(true, 1.2f, 1.104f)]
    [InlineData(true, 1f, 0.92f)]
    public void A_CustomBaseButton_shrinks_to_0_92_of_its_resting_scale(bool custom, float init, float held)
    {
        var button = MakeButton();
        var feedback = button.GameObject.AddComponent(new CustomBaseButton { customScaleSize = custom, initScaleSize = init, buttonName = "play" });
        _host.RunFrames(1);
        _host.PointerMove(On);
        _host.PointerDown(On);
        _host.RunFor(0.2);
        Assert.Equal(held, button.Transform.LocalScale.X, 3);
        _host.PointerUp(On);
        _host.RunFor(0.2);
        Assert.Equal(feedback.RestingScale, button.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_CustomBaseButton_darkens_its_graphics_to_0_6_while_held_and_while_it_cannot_be_used()
    {
        var button = MakeButton();
        var label = Ui.CreateImage("Label", button.Rect(), new Vector2(50f, 50f), null, new Color(1f, 0.5f, 0.5f, 0.8f));
        button.GameObject.AddComponent(new CustomBaseButton { enableColorTint = true, buttonName = "shop" });
        _host.RunFrames(1);
        _host.PointerMove(On);
        _host.PointerDown(On);
        _host.RunFor(0.2);
        // 0.5 x 0.6 gives 0.3, while the alpha of 0.8 is left alone.
        Near(new Color(0.6f, 0.3f, 0.3f, 0.8f), label.Color);
        _host.PointerUp(On);
        _host.RunFor(0.2);
        Near(new Color(1f, 0.5f, 0.5f, 0.8f), label.Color);

        // No pointer is down here: losing its use darkens the button by itself, to the same colour
        // as a press.
        button.Interactable = false;
        _host.RunFor(0.2);
        Near(new Color(0.6f, 0.3f, 0.3f, 0.8f), label.Color);
    }

    [Fact]
    public void An_AdvancedButton_follows_a_held_pointer_off_and_back_but_not_a_pointer_that_never_pressed()
    {
        var button = MakeButton();
        var feedback = button.GameObject.AddComponent(new AdvancedButton { isShadowLike = true });
        _host.RunFrames(1);
        var rest = button.Rect().AnchoredPosition;

        // Hovering comes first, to show that a pointer over the button gives no pressed look until
        // it has gone down.
        _host.PointerMove(On);
        _host.RunFrames(1);
        Assert.False(feedback.IsPressedLook);

        _host.PointerDown(On);
        _host.RunFrames(1);
        Assert.True(feedback.IsPressedLook);
        Assert.Equal([HapticImpact.Light], _host.Haptics.Impacts);
        // This kind ticks but plays no clip of its own.
        Assert.Empty(Clips());

        // The pointer is still down while it moves away. The look is dropped, yet the press is
        // remembered, so coming back sinks the button again without a new press.
        _host.PointerMove(Off);
        _host.RunFrames(1);
        Assert.False(feedback.IsPressedLook);
        Assert.Equal(rest, button.Rect().AnchoredPosition);

        _host.PointerMove(On);
        _host.RunFrames(1);
        Assert.True(feedback.IsPressedLook);
        Assert.Equal(rest - new Vector2(0f, 22f), button.Rect().AnchoredPosition);
        _host.PointerUp(On);
        _host.RunFrames(1);
        Assert.False(feedback.IsPressedLook);
    }

    [Fact]
    public void A_grey_button_takes_the_luminance_of_each_colour_and_gets_it_back()
    {
        var button = MakeButton();
        button.GetComponent<Image>()!.Color = new Color(1f, 0f, 0f, 0.5f);
        var grey = button.GameObject.AddComponent<GrayScaleButton>();
        grey.SetGrey();
        // Pure red has a luminance of 0.299, the weight of red, and this goes into all three
        // channels. Alpha stays at 0.5.
        Near(new Color(0.299f, 0.299f, 0.299f, 0.5f), button.GetComponent<Image>()!.Color);
        Assert.Equal(1f, button.GetComponent<Image>()!.GreyAmount);
        // Brings back the remembered colour, which could not be worked out from the grey one.
        grey.SetNormal();
        Near(new Color(1f, 0f, 0f, 0.5f), button.GetComponent<Image>()!.Color);
        Assert.Equal(0f, button.GetComponent<Image>()!.GreyAmount);
    }
}

/*
 * Checks list layout, UI particles and the transition effect in a small UI scene. Most tests build
 * their objects, let the host run a frame or a stretch of time, and then read bounds, particle
 * counts or factors, so the run lengths are chosen to fall between the events under test. Where
 * drawing matters, UiDrawListBuilder gathers the scene into a UiDrawList and its commands are
 * examined directly.
 */
using System.Numerics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.UI;
using Pairfall.Engine.UI.Particles;

namespace Pairfall.Engine.Tests.UI;

public class LayoutGroupAndParticleTests
{
    [Fact]
    public void A_horizontal_list_places_active_children_in_sibling_order_with_spacing()
    {
        using var ui = new UiTestScene();
        var row = Ui.CreateRect("Row", ui.Root, new Vector2(600, 100));
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 20;
        layout.Padding = new Padding(10, 0, 0, 0);
        layout.ChildAlignment = LayoutAlignment.MiddleLeft;
        var a = Ui.CreateRect("A", row, new Vector2(100, 50));
        var b = Ui.CreateRect("B", row, new Vector2(200, 50));
        // Stands between B and C, so if inactive children took up space, C would be pushed right
        // by 500 + 20.
        var hidden = Ui.CreateRect("Hidden", row, new Vector2(500, 50));
        hidden.GameObject.SetActive(false);
        var c = Ui.CreateRect("C", row, new Vector2(50, 80));
        ui.Host.RunFrames(1);

        float left = row.CanvasBounds.XMin;
        // Each child starts after the padding, the widths before it and one spacing per gap: A at
        // 10, B at 10 + 100 + 20 = 130, C at 130 + 200 + 20 = 350.
        Assert.Equal(left + 10, a.CanvasBounds.XMin, 2);
        Assert.Equal(left + 130, b.CanvasBounds.XMin, 2);
        Assert.Equal(left + 350, c.CanvasBounds.XMin, 2);
        Assert.Equal(row.CanvasBounds.Center.Y, c.CanvasBounds.Center.Y, 2);

        // Moving C to the front must lay the row out again: C takes 10, and A follows at 10 + 50 +
        // 20 = 80.
        c.SetSiblingIndex(0);
        ui.Host.RunFrames(1);
        Assert.Equal(left + 10, c.CanvasBounds.XMin, 2);
        Assert.Equal(left + 80, a.CanvasBounds.XMin, 2);
    }

    [Fact]
    public void Nested_lists_that_fit_their_content_are_measured_inside_out()
    {
        using var ui = new UiTestScene();
        var outer = Ui.CreateRect("Outer", ui.Root, new Vector2(400, 10));
        var outerList = outer.GameObject.AddComponent<VerticalLayoutGroup>();
        outerList.FitToContent = true;
        outerList.Spacing = 10;
        for (int i = 0; i < 2; i++)
        {
            var inner = Ui.CreateRect("Inner" + i, outer, new Vector2(400, 10));
            var innerList = inner.GameObject.AddComponent<VerticalLayoutGroup>();
            innerList.FitToContent = true;
            for (int j = 0; j < 3; j++) Ui.CreateRect("Item", inner, new Vector2(400, 50));
        }
        ui.Host.RunFrames(1);
        // Each inner list grows from 10 to 3 × 50 = 150 before the outer one adds them up.
        // Measured outside in, the outer list would see 10 + 10 + 10 = 30 in this frame.
        Assert.Equal(150 + 10 + 150, outer.Rect.Height, 2);
    }

    [Fact]
    public void A_burst_lives_out_its_lifetime_and_then_the_emitter_is_no_longer_alive()
    {
        using var ui = new UiTestScene();
        var emitter = Ui.CreateRect("Burst", ui.Root).GameObject.AddComponent<ParticleEmitter>();
        emitter.PlayOnEnable = false;
        emitter.Bursts.Add(new ParticleBurst(0f, 30));
        emitter.Bursts.Add(new ParticleBurst(0.5f, 10));
        // Equal limits take the chance out of the lifetime: the first burst dies at 1 s and the
        // second, emitted at 0.5 s, at 1.5 s.
        emitter.LifetimeMin = emitter.LifetimeMax = 1f;
        Assert.False(emitter.IsAlive);

        emitter.Play();
        // The burst at time 0 is emitted within Play itself, before any frame has run.
        Assert.Equal(30, emitter.ParticleCount);
        ui.Host.RunFor(0.55);
        Assert.Equal(40, emitter.ParticleCount);
        ui.Host.RunFor(0.5);
        // At 1.05 s emission is over but the ten particles of the second burst still live, which
        // is why IsPlaying and IsAlive differ here.
        Assert.False(emitter.IsPlaying);
        Assert.True(emitter.IsAlive);
        // Brings the time to 1.65 s, past the end of the second burst at 1.5 s.
        ui.Host.RunFor(0.6);
        Assert.False(emitter.IsAlive);

        var list = new UiDrawList();
        new UiDrawListBuilder().Build(ui.Host.Scene, list);
        Assert.Equal(0, list.Count);
    }

    [Fact]
    public void A_looping_emitter_keeps_emitting_at_its_rate_and_a_3D_one_is_drawn_outside_the_UI()
    {
        using var ui = new UiTestScene();
        // Created straight in the scene and not under the canvas, which is what makes it a
        // world-space emitter.
        var world = new SceneObject("Sparks", ui.Host.Scene).AddComponent<ParticleEmitter>();
        world.Loop = true;
        world.Rate = 20;
        // No particle can die within the 2 s run and the cap is far off, so the count equals what
        // was emitted: 20 × 2 = 40, give or take two for frame timing.
        world.LifetimeMin = world.LifetimeMax = 10f;
        world.MaxParticles = 1000;
        ui.Host.RunFor(2);
        Assert.True(world.IsWorldSpace);
        Assert.InRange(world.ParticleCount, 38, 42);
        Assert.True(world.IsAlive);
        var list = new UiDrawList();
        new UiDrawListBuilder().Build(ui.Host.Scene, list);
        // About forty particles are alive at this point, so the list is empty because they are not
        // UI, not because there is nothing to draw.
        Assert.Equal(0, list.Count);

        // The particles have up to ten seconds to live, so the emitter can be dead at once only
        // because they are cleared.
        world.Stop(clear: true);
        Assert.False(world.IsAlive);
    }

    [Fact]
    public void The_transition_effect_plays_its_factor_up_and_down_over_its_duration()
    {
        using var ui = new UiTestScene();
        var effect = Ui.CreateStretched("Frost", ui.Root).GameObject.AddComponent<TransitionEffect>();
        effect.Duration = 0.5f;
        effect.Show();
        // Half of the 0.5 s duration, so the factor should be near 0.5.
        ui.Host.RunFor(0.25);
        Assert.InRange(effect.Factor, 0.4f, 0.6f);
        // At 0.65 s the duration has passed: the factor must stop at exactly 1 and Play must
        // switch itself off.
        ui.Host.RunFor(0.4);
        Assert.Equal(1f, effect.Factor);
        Assert.False(effect.Play);
        effect.Hide();
        ui.Host.RunFor(0.6);
        Assert.Equal(0f, effect.Factor);
        effect.Show();
        ui.Host.RunFrames(3);
        // Called three frames into a running show, so it has to both drop the factor and stop the
        // play.
        effect.ResetEffect();
        Assert.Equal((0f, false), (effect.Factor, effect.Play));
    }

    [Theory]
    // A band of one width on every side, whatever the shape: only the band is drawn, the middle stays clear.
    [InlineData(0f, 0.3f)]
    [InlineData(100f, 0.3f)]
    public void The_frost_frame_leaves_the_middle_of_the_screen_undrawn(float edgeWidth, float shownEdge)
    {
        using var ui = new UiTestScene();
        var effect = Ui.CreateStretched("Frost", ui.Root).GameObject.AddComponent<TransitionEffect>();
        effect.ShownEdge = shownEdge;
        effect.EdgeWidth = edgeWidth;
        // Set directly, so the effect is fully shown without running any frames.
        effect.Factor = 1f;
        var list = new UiDrawList();
        new UiDrawListBuilder().Build(ui.Host.Scene, list);

        var screen = effect.RectTransform.Rect;
        var drawn = list.Commands.ToArray().Where(c => c.Kind == UiDrawKind.Quad).ToArray();
        Assert.Equal(8, drawn.Length);
        // An edge width of 0 makes the band a share of each dimension, 0.3 of the width at the
        // sides and 0.3 of the height above and below. A width of 100 overrides the share and is
        // the same on all sides.
        float across = edgeWidth > 0 ? edgeWidth : screen.Width * shownEdge;
        float down = edgeWidth > 0 ? edgeWidth : screen.Height * shownEdge;
        // The whole screen less its clear middle. With a share of 0.3 the middle is 0.4 × 0.4 =
        // 0.16 of the screen, so the band is 0.84 of it.
        float band = screen.Width * screen.Height - (screen.Width - 2 * across) * (screen.Height - 2 * down);
        float scale = ui.Canvas.ScaleFactor;
        // P0 and P2 are taken as opposite corners, and dividing by the squared scale turns pixels
        // into canvas units. Overlapping quads would be counted twice and push the sum above the
        // band.
        float area = drawn.Sum(c => MathF.Abs((c.P2.X - c.P0.X) * (c.P2.Y - c.P0.Y))) / (scale * scale);
        Assert.Equal(band, area, band * 0.01f);
    }
}

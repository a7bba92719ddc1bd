/*
 * Steps sparkle and blink animations through a headless host and reads size, scale, alpha and
 * position off the image that carries each component. The constructor makes the host's scene
 * current, seeds the random source and builds the canvas; each test then hangs its own image on
 * it. xUnit constructs the class anew for each test, so no timer or sparkle count carries over.
 * Inside a test the run lengths add up to one timeline, so changing one wait shifts the asserts
 * after it.
 */
using System.Numerics;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.UI;
using Pairfall.Game.UI;

namespace Pairfall.Game.Tests.UI;

public sealed class LightEffectTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Canvas _canvas;

    public LightEffectTests()
    {
        _host.Scene.MakeCurrent();
        GameRandom.Seed(3);
        _canvas = Ui.CreateCanvas(_host.Scene, "Canvas");
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_sparkle_comes_every_loop_time_grows_then_shrinks_and_a_hidden_canvas_holds_its_time()
    {
        var image = Ui.CreateImage("Sparkle", _canvas.RectTransform, new Vector2(100f, 100f));
        var light = image.GameObject.AddComponent(new LightEffect { loopTime = 1f, duration = 0.2f });
        _host.RunFrames(1);
        // loopTime was set to 1 but may come back up to half longer, so the wait below is computed
        // from the value read back.
        Assert.InRange(light.loopTime, 1f, 1.5f);
        Assert.Equal(Vector2.Zero, image.RectTransform.SizeDelta);

        // Runs out the rest of the loop plus 0.05 s: with loopTime 1.3 and timeCounter 0.02 that
        // is 1.33 s, leaving the sparkle just begun.
        _host.RunFor(light.loopTime - light.timeCounter + 0.05);
        Assert.Equal(1, light.SparkleCount);
        // Now about 0.23 s into the sparkle, close to its largest; 0.3 s more passes 2 x 0.2 s,
        // the growing and the shrinking.
        _host.RunFor(0.18);
        Assert.InRange(image.RectTransform.SizeDelta.X, 45f, 100f);
        _host.RunFor(0.3);
        Assert.Equal(0f, image.RectTransform.SizeDelta.X, 3);

        float held = light.timeCounter;
        _canvas.Enabled = false;
        // Five seconds would hold at least three loops of 1.5 s, so an unchanged count proves the
        // timer stood still.
        _host.RunFor(5);
        Assert.Equal(held, light.timeCounter);
        Assert.Equal(1, light.SparkleCount);
        _canvas.Enabled = true;
        // At 1.5 s a loop, 3.1 s still holds two whole loops, hence at least 1 + 2 = 3 sparkles.
        _host.RunFor(3.1);
        Assert.InRange(light.SparkleCount, 3, 5);
    }

    [Fact]
    public void A_blinking_light_runs_its_12_second_rhythm_and_starts_again_from_full_alpha_when_shown()
    {
        Assert.Equal(12f, LightAnimation.PassSeconds, 4);
        var image = Ui.CreateImage("Light", _canvas.RectTransform, new Vector2(50f, 50f));
        image.GameObject.AddComponent<LightAnimation>();
        _host.RunFrames(1);
        // Half way into the first blink of the fast row (0.2 s out), then at its bottom.
        _host.RunFor(0.1);
        Assert.InRange(image.Alpha, 0.4f, 0.6f);
        _host.RunFor(0.1);
        Assert.InRange(image.Alpha, 0f, 0.1f);
        // The second row blinks twice as fast: 2 s in (five 0.4 s blinks), 0.1 s later it is at the bottom (give or take a frame).
        _host.RunFor(1.9);
        Assert.InRange(image.Alpha, 0f, 0.25f);

        image.GameObject.SetActive(false);
        image.GameObject.SetActive(true);
        // Read before a frame runs, so the alpha must be reset by the activation itself.
        Assert.Equal(1f, image.Alpha);
        _host.RunFor(0.2);
        Assert.InRange(image.Alpha, 0f, 0.1f);
    }

    [Fact]
    public void The_kits_scaled_sparkle_only_moves_right_and_up_and_ignores_a_hidden_canvas()
    {
        var image = Ui.CreateImage("Kit", _canvas.RectTransform, new Vector2(40f, 40f));
        image.RectTransform.AnchoredPosition = new Vector2(100f, 200f);
        var light = image.GameObject.AddComponent(new Pairfall.Game.UI.VemoraLibs.LightEffect { loopTime = 0.5f, duration = 0.1f });
        _canvas.Enabled = false;
        _host.RunFrames(1);
        Assert.Equal(Vector3.Zero, image.RectTransform.LocalScale);
        for (int i = 0; i < 20; i++)
        {
            int before = light.SparkleCount;
            _host.RunUntil(() => light.SparkleCount > before, 2, "a sparkle");
            var at = image.RectTransform.AnchoredPosition;
            // The range is taken from the first position in all 20 rounds: offsets that added up
            // would soon leave it.
            Assert.InRange(at.X, 100f, 115f);
            Assert.InRange(at.Y, 200f, 215f);
        }
        _host.RunFor(0.25);
        Assert.Equal(0f, image.RectTransform.LocalScale.X, 3);
    }

    [Fact]
    public void A_one_shot_sparkle_hides_itself_when_it_has_shrunk()
    {
        var image = Ui.CreateImage("Once", _canvas.RectTransform, new Vector2(80f, 80f));
        var once = image.GameObject.AddComponent(new LightEffectNoLoop { duration = 0.3f });
        once.DoAnim();
        Assert.True(image.GameObject.ActiveSelf);
        // Twice the duration, 0.6 s, covers growing and shrinking; 0.05 s is to spare.
        _host.RunFor(0.65);
        Assert.False(image.GameObject.ActiveSelf);
    }
}

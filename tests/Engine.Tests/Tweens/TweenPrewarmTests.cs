using System.Numerics;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Tweens;

namespace Pairfall.Engine.Tests.Tweens;

public class TweenPrewarmTests
{
    // Without the prewarm the same burst makes its tweens: the measure sees them.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_tweens_of_a_prewarmed_scene_allocate_nothing(bool prewarm)
    {
        // Once in a scene of its own, so compiling the code is not what is measured.
        PlayBurst(prewarm: true);

        long allocated = PlayBurst(prewarm);

        Assert.True(prewarm == (allocated == 0), $"{allocated} B allocated");
    }

    // Four of each kind at once (24 tweens), as a busy moment of play has them: moves, turns, punches, paths,
    // virtual floats and value tweens, run to their end.
    private static long PlayBurst(bool prewarm)
    {
        using var host = new HeadlessHost();
        var tweens = TweenSystem.For(host.Scene);
        if (prewarm)
        {
            tweens.Prewarm(24);
            tweens.PrewarmValueTweens<Gauge, float>(4);
        }
        var targets = Enumerable.Range(0, 4).Select(i => new SceneObject($"Target{i}", host.Scene).Transform).ToArray();
        var gauges = Enumerable.Range(0, 4).Select(_ => new Gauge()).ToArray();
        float sum = 0f;
        Action<float> onValue = v => sum += v;
        host.RunFrames(1);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 4; i++)
        {
            targets[i].TweenMove(new Vector3(i, 1f, 0f), 0.2f);
            targets[i].TweenRotate(new Vector3(0f, 90f, 0f), 0.2f);
            targets[i].TweenPunchScale(0.2f, 0.2f);
            Span<Vector3> path = [new Vector3(i, 2f, 1f)];
            targets[i].TweenPath(path, 0.2f);
            Tween.Float(0f, 1f, 0.2f, onValue);
            gauges[i].TweenLevel(1f, 0.2f);
        }
        host.RunFor(0.5);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}

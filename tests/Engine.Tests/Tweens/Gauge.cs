using Pairfall.Engine.Tweens;

namespace Pairfall.Engine.Tests.Tweens;

/// <summary>A plain object with a number, tweened the way UI widgets will be: one line on top of Tween.To.</summary>
internal sealed class Gauge
{
    public float Level { get; set; }

    public int Writes { get; private set; }

    public float Traced
    {
        get => Level;
        set
        {
            Level = value;
            Writes++;
        }
    }
}

internal static class GaugeTweens
{
    public static Tween TweenLevel(this Gauge gauge, float to, float duration) =>
        Tween.To(gauge, static g => g.Traced, static (g, v) => g.Traced = v, to, duration);
}

/*
 * Turns linear progress into eased progress through stateless functions that share no data.
 * Evaluate picks the formula for an Ease value and works out the polynomial, sine, exponential,
 * circular and back curves inline, while elastic and bounce go through OutElastic and OutBounce.
 * Those two helpers hold just the "out" shape; the "in" and "in-out" forms are derived by
 * mirroring it. Every curve starts at 0 and ends at 1, give or take float rounding.
 */
namespace Pairfall.Engine.Tweens;

/// <summary>The ease curves: progress in [0, 1] to eased progress (Back and Elastic overshoot).</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    /// <summary>
    /// The in-out curve halves each side and so would halve the overshoot too; the larger constant,
    /// about 2.595, brings it back to roughly 10% of the range, as in OutBack.
    /// </summary>
    private const float BackOvershootInOut = BackOvershoot * 1.525f;
    private const float HalfPi = MathF.PI / 2f;

    /// <summary>
    /// Progress is not clamped here: Linear, for one, returns a value outside [0, 1] unchanged.
    /// </summary>
    public static float Evaluate(Ease ease, float t)
    {
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return t * (2f - t);
            // The power in-out curves scale each half so that both meet at 0.5: here 0.25 gives
            // 0.125 and 0.75 gives 0.875.
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1f - Cube(1f - t);
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - 4f * Cube(1f - t);
            case Ease.InQuart: return t * t * t * t;
            case Ease.OutQuart: return 1f - Quart(1f - t);
            case Ease.InOutQuart: return t < 0.5f ? 8f * Quart(t) : 1f - 8f * Quart(1f - t);
            case Ease.InQuint: return Quart(t) * t;
            case Ease.OutQuint: return 1f - Quart(1f - t) * (1f - t);
            case Ease.InOutQuint: return t < 0.5f ? 16f * Quart(t) * t : 1f - 16f * Quart(1f - t) * (1f - t);
            case Ease.InSine: return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine: return MathF.Sin(t * HalfPi);
            case Ease.InOutSine: return 0.5f * (1f - MathF.Cos(MathF.PI * t));
            // The power alone would give 2^-10, about 0.001, at 0, so the end is pinned to start
            // exactly at rest.
            case Ease.InExpo: return t <= 0f ? 0f : MathF.Pow(2f, 10f * (t - 1f));
            case Ease.OutExpo: return t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                if (t <= 0f) return 0f;
                if (t >= 1f) return 1f;
                return t < 0.5f ? 0.5f * MathF.Pow(2f, 20f * t - 10f) : 1f - 0.5f * MathF.Pow(2f, -20f * t + 10f);
            // Max keeps the root's argument from going below zero, which would yield NaN.
            case Ease.InCirc: return 1f - MathF.Sqrt(MathF.Max(0f, 1f - t * t));
            case Ease.OutCirc: return MathF.Sqrt(MathF.Max(0f, 1f - (1f - t) * (1f - t)));
            case Ease.InOutCirc:
                return t < 0.5f
                    ? 0.5f * (1f - MathF.Sqrt(MathF.Max(0f, 1f - 4f * t * t)))
                    : 0.5f * (1f + MathF.Sqrt(MathF.Max(0f, 1f - Square(2f - 2f * t))));
            case Ease.InBack: return t * t * ((BackOvershoot + 1f) * t - BackOvershoot);
            case Ease.OutBack:
                {
                    float u = t - 1f;
                    return 1f + u * u * ((BackOvershoot + 1f) * u + BackOvershoot);
                }
            case Ease.InOutBack:
                {
                    const float s = BackOvershootInOut;
                    if (t < 0.5f)
                    {
                        float u = 2f * t;
                        return 0.5f * u * u * ((s + 1f) * u - s);
                    }
                    float v = 2f * t - 2f;
                    return 0.5f * (v * v * ((s + 1f) * v + s) + 2f);
                }
            // Mirrors the out curve in both time and value.
            case Ease.InElastic: return 1f - OutElastic(1f - t);
            case Ease.OutElastic: return OutElastic(t);
            // Each half runs a whole out curve at double speed and half height, mirrored in the
            // first half; both meet at 0.5.
            case Ease.InOutElastic: return t < 0.5f ? 0.5f * (1f - OutElastic(1f - 2f * t)) : 0.5f * (1f + OutElastic(2f * t - 1f));
            case Ease.InBounce: return 1f - OutBounce(1f - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce: return t < 0.5f ? 0.5f * (1f - OutBounce(1f - 2f * t)) : 0.5f * (1f + OutBounce(2f * t - 1f));
            default: throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease.");
        }
    }

    private static float Square(float x) => x * x;

    private static float Cube(float x) => x * x * x;

    private static float Quart(float x) => x * x * x * x;

    private static float OutElastic(float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        // A period of 0.3 of the run: three visible wobbles settling on the target.
        const float period = 0.3f;
        // The quarter-period shift makes the sine -1 at 0, so the curve leaves from 0; at 1 the
        // decaying term is still about 0.0005, which the check above removes.
        return MathF.Pow(2f, -10f * t) * MathF.Sin((t - period / 4f) * (2f * MathF.PI) / period) + 1f;
    }

    private static float OutBounce(float t)
    {
        // This is d squared, so the first arc reaches exactly 1 at t = 1/d. Each later arc is the
        // same parabola, recentred and raised to touch 1 at both its edges: the second bottoms out
        // at 0.75 when t = 1.5/d.
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return n * t * t + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return n * t * t + 0.9375f;
        }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}

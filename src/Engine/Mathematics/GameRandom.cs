using System.Numerics;

namespace Pairfall.Engine.Mathematics;

/// <summary>
/// The process-wide random generator. Ranges follow the usual game-engine rules: an integer range
/// excludes its top, a float range includes it. Seed it for repeatable runs.
/// </summary>
public static class GameRandom
{
    private static Random _random = new();

    public static void Seed(int seed) => _random = new Random(seed);

    /// <summary>An integer in [min, max); max itself when max &lt;= min.</summary>
    public static int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A float in [0, 1], both ends included.</summary>
    public static float Value => (float)(_random.Next(0, 16777217) / 16777216.0);

    public static Vector2 InsideUnitCircle
    {
        get
        {
            // Uniform over the disc: square-root radius.
            float angle = (float)(_random.NextDouble() * Math.PI * 2.0);
            float radius = MathF.Sqrt((float)_random.NextDouble());
            return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }
    }

    public static Vector3 OnUnitSphere
    {
        get
        {
            float z = Range(-1f, 1f);
            float angle = (float)(_random.NextDouble() * Math.PI * 2.0);
            float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
            return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
        }
    }

    public static Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt((float)_random.NextDouble());

    public static Quaternion Rotation => Euler.ToQuaternion(Range(0f, 360f), Range(0f, 360f), Range(0f, 360f));
}

/*
 * Converts values to and from four floats, so that drivers can treat each supported kind as one
 * Vector4. Pack fills the unused components with zero and Unpack ignores them, so both must keep
 * the same component order, and a new kind needs a branch in each. Any other struct compiles but
 * throws NotSupportedException when called.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Pairfall.Engine.Mathematics;

namespace Pairfall.Engine.Tweens;

/// <summary>Packs the supported value kinds (float, Vector2, Vector3, Color) into the drivers' Vector4.</summary>
internal static class TweenValues
{
    // The type tests are constants for each value type, so the JIT keeps only the matching branch.
    public static Vector4 Pack<T>(T value) where T : struct
    {
        // Unsafe.As reinterprets the bits without boxing or converting, which is valid only
        // because the test has shown T to be that very type; 2.5f becomes (2.5, 0, 0, 0).
        if (typeof(T) == typeof(float)) return new Vector4(Unsafe.As<T, float>(ref value), 0f, 0f, 0f);
        if (typeof(T) == typeof(Vector2)) return new Vector4(Unsafe.As<T, Vector2>(ref value), 0f, 0f);
        if (typeof(T) == typeof(Vector3)) return new Vector4(Unsafe.As<T, Vector3>(ref value), 0f);
        if (typeof(T) == typeof(Color))
        {
            var c = Unsafe.As<T, Color>(ref value);
            return new Vector4(c.R, c.G, c.B, c.A);
        }
        throw new NotSupportedException($"Tweens of {typeof(T).Name} are not supported.");
    }

    public static T Unpack<T>(Vector4 v) where T : struct
    {
        if (typeof(T) == typeof(float))
        {
            // Unsafe.As needs a ref, hence the local; the return copies the value out.
            float f = v.X;
            return Unsafe.As<float, T>(ref f);
        }
        if (typeof(T) == typeof(Vector2))
        {
            var v2 = new Vector2(v.X, v.Y);
            return Unsafe.As<Vector2, T>(ref v2);
        }
        if (typeof(T) == typeof(Vector3))
        {
            var v3 = new Vector3(v.X, v.Y, v.Z);
            return Unsafe.As<Vector3, T>(ref v3);
        }
        if (typeof(T) == typeof(Color))
        {
            var c = new Color(v.X, v.Y, v.Z, v.W);
            return Unsafe.As<Color, T>(ref c);
        }
        throw new NotSupportedException($"Tweens of {typeof(T).Name} are not supported.");
    }
}

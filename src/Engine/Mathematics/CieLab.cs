namespace Pairfall.Engine.Mathematics;

/// <summary>
/// A colour in CIELAB (D65 white), where a distance is about how different two colours look: under 10 is a
/// near match, over 30 is a clearly other colour.
/// </summary>
public readonly record struct CieLab(float L, float A, float B)
{
    public static CieLab From(Rgba32 c)
    {
        float r = Linear(c.R), g = Linear(c.G), b = Linear(c.B);
        float x = (0.4124f * r + 0.3576f * g + 0.1805f * b) / 0.95047f;
        float y = 0.2126f * r + 0.7152f * g + 0.0722f * b;
        float z = (0.0193f * r + 0.1192f * g + 0.9505f * b) / 1.08883f;
        float fx = F(x), fy = F(y), fz = F(z);
        return new CieLab(116f * fy - 16f, 500f * (fx - fy), 200f * (fy - fz));
    }

    /// <summary>How colourful: near zero for whites, greys and blacks.</summary>
    public float Chroma => MathF.Sqrt(A * A + B * B);

    /// <summary>The CIE76 difference (straight-line distance in L*a*b*).</summary>
    public float DistanceTo(CieLab other)
    {
        float dl = L - other.L, da = A - other.A, db = B - other.B;
        return MathF.Sqrt(dl * dl + da * da + db * db);
    }

    public static float Distance(Rgba32 a, Rgba32 b) => From(a).DistanceTo(From(b));

    /// <summary>
    /// How many of the colours can be picked so that every two picked are at least <paramref name="apart"/>:
    /// greedy, the colours farthest from the rest first.
    /// </summary>
    public static int CountDistinct(IReadOnlyList<CieLab> colours, float apart)
    {
        var order = colours.OrderByDescending(c => colours.Sum(o => MathF.Min(o.DistanceTo(c), apart))).ToArray();
        var picked = new List<CieLab>();
        foreach (var c in order)
            if (picked.TrueForAll(p => p.DistanceTo(c) >= apart)) picked.Add(c);
        return picked.Count;
    }

    private static float Linear(byte v)
    {
        float s = v / 255f;
        return s <= 0.04045f ? s / 12.92f : MathF.Pow((s + 0.055f) / 1.055f, 2.4f);
    }

    private static float F(float t) => t > 0.008856f ? MathF.Cbrt(t) : 7.787f * t + 16f / 116f;
}

namespace Pairfall.SoundSynth;

/// <summary>Oscillators, envelopes and filters, all plain functions of time.</summary>
public static class Dsp
{
    private static readonly Random Noise = new(1234);

    public static float Sine(float phase) => MathF.Sin(phase * MathF.Tau);

    public static float Triangle(float phase)
    {
        float p = phase - MathF.Floor(phase);
        return 4f * MathF.Abs(p - 0.5f) - 1f;
    }

    /// <summary>A soft square: the sine pushed towards a square, without the harsh edges.</summary>
    public static float SoftSquare(float phase, float hardness = 3f) => MathF.Tanh(Sine(phase) * hardness) / MathF.Tanh(hardness);

    /// <summary>A saw from a few harmonics (no aliasing at the game's sample rate).</summary>
    public static float Saw(float phase, int harmonics = 8)
    {
        float s = 0f;
        for (int k = 1; k <= harmonics; k++) s += Sine(phase * k) / k;
        return s * 0.6f;
    }

    public static float White() => (float)(Noise.NextDouble() * 2 - 1);

    /// <summary>Frequency of a MIDI note.</summary>
    public static float Note(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>Rises over attack seconds, then decays exponentially with the given time constant.</summary>
    public static float Pluck(float t, float attack, float decay) => t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);

    /// <summary>Attack, hold at full and release over the rest of the length.</summary>
    public static float Swell(float t, float length, float attack, float release)
    {
        if (t < attack) return t / attack;
        if (t > length - release) return MathF.Max(0f, (length - t) / release);
        return 1f;
    }

    /// <summary>The phase of a tone whose frequency glides exponentially from f0 to f1 over the length.</summary>
    public static float GlidePhase(float t, float f0, float f1, float length)
    {
        if (MathF.Abs(f1 - f0) < 1e-3f) return f0 * t;
        float k = MathF.Log(f1 / f0) / length;
        float tt = MathF.Min(t, length);
        float phase = f0 * (MathF.Exp(k * tt) - 1f) / k;
        return phase + (t > length ? f1 * (t - length) : 0f);
    }

    /// <summary>A one-pole low-pass filter as a stateful function.</summary>
    public static Func<float, float> LowPass(float cutoff)
    {
        float a = 1f - MathF.Exp(-MathF.Tau * cutoff / Sound.Rate);
        float y = 0f;
        return x => y += a * (x - y);
    }

    public static Func<float, float> HighPass(float cutoff)
    {
        var low = LowPass(cutoff);
        return x => x - low(x);
    }

    /// <summary>A resonant band-pass whose centre can move (set by the function of time it is given).</summary>
    public static Func<float, float, float> BandPass(float q)
    {
        float low = 0f, band = 0f;
        return (x, centre) =>
        {
            float f = 2f * MathF.Sin(MathF.PI * MathF.Min(centre, Sound.Rate / 4f) / Sound.Rate);
            low += f * band;
            float high = x - low - band / q;
            band += f * high;
            return band;
        };
    }

    /// <summary>A plucked string (Karplus-Strong): bright at first, mellowing as it rings.</summary>
    public static Func<float, float> String(float frequency, int seed)
    {
        var random = new Random(seed);
        int n = Math.Max(2, (int)(Sound.Rate / frequency));
        var line = new float[n];
        for (int i = 0; i < n; i++) line[i] = (float)(random.NextDouble() * 2 - 1);
        int index = 0;
        return _ =>
        {
            float v = line[index];
            int next = (index + 1) % n;
            line[index] = 0.5f * (v + line[next]) * 0.996f;
            index = next;
            return v;
        };
    }

    /// <summary>A small room: a few feedback delays mixed back in.</summary>
    public static void Reverb(Sound sound, float mix, float feedback = 0.55f, bool loop = false)
    {
        int[] delays = [1116, 1188, 1277, 1356, 1422, 1491];
        var dry = (float[])sound.Samples.Clone();
        var wet = new float[dry.Length];
        foreach (int d in delays)
        {
            var line = new float[d];
            var damp = LowPass(3500f);
            int passes = loop ? 2 : 1;
            int idx = 0;
            for (int pass = 0; pass < passes; pass++)
            {
                for (int i = 0; i < dry.Length; i++)
                {
                    float y = line[idx];
                    line[idx] = dry[i] + damp(y) * feedback;
                    idx = (idx + 1) % d;
                    if (pass == passes - 1) wet[i] += y / delays.Length;
                }
            }
        }
        for (int i = 0; i < dry.Length; i++) sound.Samples[i] = dry[i] + wet[i] * mix;
    }
}

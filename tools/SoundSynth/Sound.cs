namespace Pairfall.SoundSynth;

/// <summary>A mono buffer being composed: voices are mixed in at times, then it is finished (fades and peak level).</summary>
public sealed class Sound
{
    public const int Rate = 22050;

    public Sound(float seconds) => Samples = new float[(int)(seconds * Rate)];

    public float[] Samples { get; }

    public float Seconds => (float)Samples.Length / Rate;

    /// <summary>Adds a voice starting at a time; the voice gets its own time from 0 and returns one sample per call.</summary>
    public void Add(float start, float length, Func<float, float> voice, float gain = 1f)
    {
        int from = (int)(start * Rate);
        int count = (int)(length * Rate);
        for (int i = 0; i < count; i++)
        {
            int at = from + i;
            if (at < 0) continue;
            if (at >= Samples.Length) break;
            Samples[at] += voice((float)i / Rate) * gain * Tail(i, count);
        }
    }

    /// <summary>Adds a voice that wraps around the end, for seamless loops.</summary>
    public void AddLooped(float start, float length, Func<float, float> voice, float gain = 1f)
    {
        int from = (int)(start * Rate);
        int count = (int)(length * Rate);
        for (int i = 0; i < count; i++) Samples[(from + i) % Samples.Length] += voice((float)i / Rate) * gain * Tail(i, count);
    }

    /// <summary>A voice cut off while still sounding would click: every voice fades over its last 10 ms.</summary>
    private static float Tail(int i, int count)
    {
        const int fade = Rate / 100;
        int left = count - i;
        return left >= fade ? 1f : (float)left / fade;
    }

    public void Process(Func<float, float> effect)
    {
        for (int i = 0; i < Samples.Length; i++) Samples[i] = effect(Samples[i]);
    }

    /// <summary>Short fades at both ends (not for loops), and the loudest sample at the given peak.</summary>
    public float[] Finish(float peak = 0.89f, bool loop = false)
    {
        if (!loop)
        {
            int fade = Math.Min(Samples.Length / 4, Rate / 200);
            for (int i = 0; i < fade; i++)
            {
                float k = (float)i / fade;
                Samples[i] *= k;
                Samples[^(i + 1)] *= k;
            }
        }
        float max = 1e-6f;
        foreach (var s in Samples) max = MathF.Max(max, MathF.Abs(s));
        float gain = peak / max;
        for (int i = 0; i < Samples.Length; i++) Samples[i] *= gain;
        return Samples;
    }
}

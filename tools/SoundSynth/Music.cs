/*
 * Builds two pieces of music by adding synthesised voices one at a time to a Sound buffer. Both
 * methods walk twelve bars of two seconds, which fill the 24-second buffer exactly, and pick the
 * chord by bar number modulo 4, so the cycle comes round three times. AddLooped sums each voice
 * into what is already there and wraps samples past the end to the start. Reverb and then Finish
 * come last, since Finish sets the peak level of the whole mix.
 */
using static Pairfall.SoundSynth.Dsp;

namespace Pairfall.SoundSynth;

/// <summary>The two music loops: seamless (tails wrap round to the start), 24 seconds each.</summary>
public static class Music
{
    /// <summary>Bright and calm: a bell arpeggio over a warm pad in C, with a light shaker.</summary>
    public static float[] MagicalGarden()
    {
        const float beat = 0.5f, bar = 2f;
        var s = new Sound(24f);
        int[][] chords = [[48, 52, 55, 60], [45, 52, 57, 60], [41, 48, 53, 57], [43, 50, 55, 59]];
        int[] melody = [76, 79, 81, 79, 76, 74, 72, 74, 76, 74, 72, 69, 72, 74, 76, -1];
        for (int b = 0; b < 12; b++)
        {
            var chord = chords[b % 4];
            float start = b * bar;
            foreach (int n in chord.Skip(1))
            {
                float f = Note(n + 12);
                // Each pad note lasts 2.6 s, so it overlaps the next chord by 0.6 s; in bar 11
                // that overlap lands on the opening of bar 0.
                s.AddLooped(start, bar + 0.6f, t => (Triangle(f * t) + 0.6f * Triangle(f * 1.004f * t)) * Swell(t, bar + 0.5f, 0.4f, 0.6f), 0.06f);
            }
            float root = Note(chord[0] - 12);
            s.AddLooped(start, 1f, t => (Sine(root * t) + 0.3f * Triangle(root * t)) * Pluck(t, 0.01f, 0.4f), 0.35f);
            s.AddLooped(start + 2 * beat, 1f, t => (Sine(root * t) + 0.3f * Triangle(root * t)) * Pluck(t, 0.01f, 0.4f), 0.28f);
            for (int i = 0; i < 8; i++)
            {
                // Chord indexes run 0, 1, 2, 1 twice, with steps 5 and 7 an octave higher: the
                // first chord gives 72, 76, 79, 76, 72, 88, 79, 88.
                int n = chord[(i % 4 == 3 ? 1 : i % 4)] + 24 + (i >= 4 ? 12 : 0) * (i % 2);
                float f = Note(Math.Min(n, 91));
                s.AddLooped(start + i * beat / 2, 0.8f, t => (Sine(f * t) + 0.3f * Sine(2.76f * f * t) * MathF.Exp(-t / 0.05f)) * Pluck(t, 0.003f, 0.25f), 0.1f);
            }
            var hp = HighPass(6000);
            for (int i = 0; i < 4; i++) s.AddLooped(start + i * beat + beat / 2, 0.1f, t => hp(White()) * Pluck(t, 0.005f, 0.025f), 0.05f);
            if (b >= 4)
            {
                for (int i = 0; i < 4; i++)
                {
                    // Bars 4 to 11 hold 32 beats, so the 16-entry melody plays twice; -1 is a
                    // rest.
                    int note = melody[((b - 4) * 4 + i) % melody.Length];
                    if (note < 0) continue;
                    float f = Note(note);
                    s.AddLooped(start + i * beat, beat + 0.3f, t => (Sine(f * t + 0.004f * Sine(5f * t)) + 0.2f * Sine(2 * f * t)) * Swell(t, beat + 0.25f, 0.04f, 0.25f), 0.14f);
                }
            }
        }
        Reverb(s, 0.45f, 0.6f, loop: true);
        // With loop set, Finish skips its end fades, which would leave a dip at the join.
        return s.Finish(0.8f, loop: true);
    }

    /// <summary>A gentle sea tale in D minor, three to a bar: harp arpeggios, a soft flute and a slow bass.</summary>
    public static float[] MermaidTale()
    {
        const float beat = 2f / 3f, bar = 2f;
        var s = new Sound(24f);
        int[][] chords = [[50, 57, 62, 65], [46, 53, 58, 62], [41, 53, 57, 60], [48, 55, 60, 64]];
        int[] melody = [74, 72, 69, 70, 69, 65, 69, 67, 64, 65, 67, 69];
        int seed = 1;
        for (int b = 0; b < 12; b++)
        {
            var chord = chords[b % 4];
            float start = b * bar;
            float root = Note(chord[0] - 12);
            s.AddLooped(start, bar + 0.4f, t => Sine(root * t) * Swell(t, bar + 0.3f, 0.1f, 0.5f), 0.22f);
            for (int i = 0; i < 6; i++)
            {
                // Indexes go 1, 2, 3, 3, 2, 1, up and back down, leaving chord[0] to the bass.
                int n = chord[1 + (i < 3 ? i : 5 - i)] + 12;
                var harp = String(Note(n), seed++);
                var lp = LowPass(3200);
                s.AddLooped(start + i * beat / 2, 1.6f, t => lp(harp(t)) * Pluck(t, 0.001f, 0.7f), 0.18f);
            }
            // The flute rests in bars 3 and 7 only, so the last three melody notes are first heard
            // in bar 11.
            if (b % 4 != 3 || b >= 8)
            {
                for (int i = 0; i < 3; i++)
                {
                    if (b < 4 && i > 0) continue;
                    int note = melody[(b * 3 + i) % melody.Length];
                    float f = Note(note);
                    float length = (i == 0 && b < 4) ? bar : beat;
                    var breath = BandPass(2f);
                    // Vibrato depth grows from zero to full over the first half second of a note.
                    s.AddLooped(start + i * beat, length + 0.3f, t =>
                        (Sine(f * t + 0.006f * Sine(5.2f * t) * MathF.Min(1f, t * 2f)) + 0.12f * Sine(2 * f * t) + 0.05f * breath(White(), f * 2))
                        * Swell(t, length + 0.25f, 0.08f, 0.3f), 0.13f);
                }
            }
        }
        Reverb(s, 0.55f, 0.65f, loop: true);
        return s.Finish(0.8f, loop: true);
    }
}

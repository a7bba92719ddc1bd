/*
 * Synthesises the game's sound effects from formulas and lists them by name with the function that
 * renders each. An effect creates a Sound of fixed length, adds layers that each have a start
 * time, a length and a function of the layer's own time t, and ends with Finish, which returns the
 * samples. Where reverb is used, it comes after the last layer and before Finish. Filters remember
 * earlier samples, so they are created inside each effect. White noise comes from one seeded
 * generator shared by all effects, so its exact samples depend on what was rendered before.
 */
using static Pairfall.SoundSynth.Dsp;

namespace Pairfall.SoundSynth;

/// <summary>The game's sound effects, each made to sound like its name and its moment.</summary>
public static class Effects
{
    /// <summary>
    /// Each read builds a new list of names and functions but renders nothing; the work happens
    /// when Make is called. The spawn entries need lambdas because Spawn takes a variant number,
    /// while the others already match the delegate.
    /// </summary>
    public static IEnumerable<(string Name, Func<float[]> Make)> All =>
    [
        ("Button2", Button2),
        ("ui_decline", Decline),
        ("Pop Sound", Pop),
        ("Appear_01", Appear),
        ("Short_Whoosh_9", Whoosh),
        ("Clock", ClockTick),
        ("ClockEnd", ClockEnd),
        ("activate_bonus", ActivateBonus),
        ("areablaster_bonus", AreaBlaster),
        ("blaster", Blaster),
        ("Correct", Correct),
        ("create_bonus", CreateBonus),
        ("Counter_one_shot", Counter),
        ("Win Orchestral", WinOrchestral),
        ("Lose Orchestral", LoseOrchestral),
        ("GameOver", GameOver),
        ("Update Cut", UpdateCut),
        ("Coin Fountain", CoinFountain),
        ("Achievement 2", Achievement),
        ("Decide", Decide),
        ("VatPham1", ItemPickup),
        ("Sound -008", MultiplierOpen),
        ("Sound -009", MultiplierPayout),
        ("Button Click", ButtonClick),
        ("Pick Coin 3", PickCoin),
        ("Sound -004", OfferOpen),
        ("Happy Win Game", HappyWin),
        ("Spawn_01", () => Spawn(1)),
        ("Spawn_02", () => Spawn(2)),
        ("Spawn_03", () => Spawn(3)),
    ];

    /// <summary>A rounded tap: a quick falling blip over a tiny click.</summary>
    private static float[] Button2()
    {
        var s = new Sound(0.12f);
        // The pitch falls from 1100 to 650 Hz in the first 0.06 s and then stays at 650 while the
        // tone fades.
        s.Add(0, 0.12f, t => Sine(GlidePhase(t, 1100, 650, 0.06f)) * Pluck(t, 0.002f, 0.025f));
        var hp = HighPass(2000);
        s.Add(0, 0.01f, t => hp(White()) * Pluck(t, 0.0005f, 0.002f), 0.3f);
        return s.Finish(0.8f);
    }

    /// <summary>A dull two-step "nuh-uh" low buzz.</summary>
    private static float[] Decline()
    {
        var s = new Sound(0.32f);
        var lp = LowPass(1400);
        // Both buzzes share one filter, and the second starts at 0.15 s, after the first has ended
        // at 0.13 s. The drop from 240 to 180 Hz is a ratio of 4 to 3, a musical fourth.
        s.Add(0, 0.13f, t => lp(SoftSquare(240 * t, 2)) * Swell(t, 0.13f, 0.005f, 0.04f));
        s.Add(0.15f, 0.16f, t => lp(SoftSquare(180 * t, 2)) * Swell(t, 0.16f, 0.005f, 0.08f));
        return s.Finish(0.75f);
    }

    /// <summary>A bubble pop: a very fast upward sweep.</summary>
    private static float[] Pop()
    {
        var s = new Sound(0.1f);
        s.Add(0, 0.1f, t => Sine(GlidePhase(t, 350, 1300, 0.04f)) * Pluck(t, 0.001f, 0.02f));
        return s.Finish(0.8f);
    }

    /// <summary>A sparkly rise as two objects merge.</summary>
    private static float[] Appear()
    {
        var s = new Sound(0.45f);
        // The quieter sine starts and ends at twice the main pitch over the same time, so it stays
        // exactly one octave above throughout the glide.
        s.Add(0, 0.45f, t => (Sine(GlidePhase(t, 600, 1400, 0.2f)) + 0.3f * Sine(GlidePhase(t, 1200, 2800, 0.2f))) * Pluck(t, 0.01f, 0.12f));
        int[] notes = [84, 88, 91, 96];
        for (int i = 0; i < notes.Length; i++)
        {
            // A local inside the loop gives each layer's lambda its own frequency.
            float f = Note(notes[i]);
            s.Add(0.04f + i * 0.05f, 0.3f, t => Sine(f * t) * Pluck(t, 0.002f, 0.06f), 0.35f);
        }
        return s.Finish(0.8f);
    }

    /// <summary>Air rushing past: noise through a sweeping band-pass.</summary>
    private static float[] Whoosh()
    {
        var s = new Sound(0.4f);
        var bp = BandPass(2.5f);
        // The same half sine drives both pitch and loudness. The filter centre goes from 400 Hz up
        // to 3000 Hz at 0.2 s and back, while the squared curve starts and ends at zero, so the
        // noise has no click at either edge.
        s.Add(0, 0.4f, t => bp(White(), 400 + 2600 * MathF.Sin(MathF.PI * t / 0.4f)) * MathF.Pow(MathF.Sin(MathF.PI * t / 0.4f), 2));
        return s.Finish(0.75f);
    }

    /// <summary>A crisp clock tick.</summary>
    private static float[] ClockTick()
    {
        var s = new Sound(0.09f);
        var hp = HighPass(1500);
        s.Add(0, 0.02f, t => hp(White()) * Pluck(t, 0.0005f, 0.004f));
        s.Add(0, 0.09f, t => Sine(2100 * t) * Pluck(t, 0.001f, 0.015f), 0.6f);
        return s.Finish(0.8f);
    }

    /// <summary>An alarm bell: three quick double rings.</summary>
    private static float[] ClockEnd()
    {
        var s = new Sound(1.1f);
        for (int i = 0; i < 3; i++)
        {
            // The strikes begin at 0, 0.3 and 0.6 s, each answered 0.12 s later by a lower one.
            // The partials stand at 1, 1.5 and 2 times the base pitch.
            s.Add(i * 0.3f, 0.5f, t => (Sine(1320 * t) + 0.5f * Sine(1980 * t) + 0.25f * Sine(2640 * t)) * Pluck(t, 0.002f, 0.09f));
            s.Add(i * 0.3f + 0.12f, 0.5f, t => (Sine(1100 * t) + 0.5f * Sine(1650 * t)) * Pluck(t, 0.002f, 0.09f));
        }
        return s.Finish(0.8f);
    }

    /// <summary>Magic switching on: a glittering upward arpeggio over a shimmer.</summary>
    private static float[] ActivateBonus()
    {
        var s = new Sound(0.9f);
        int[] notes = [72, 76, 79, 84, 88, 91];
        for (int i = 0; i < notes.Length; i++)
        {
            float f = Note(notes[i]);
            s.Add(i * 0.06f, 0.6f, t => (Sine(f * t) + 0.3f * Triangle(2 * f * t)) * Pluck(t, 0.003f, 0.15f), 0.6f);
        }
        var hp = HighPass(5000);
        s.Add(0, 0.9f, t => hp(White()) * Swell(t, 0.9f, 0.2f, 0.5f), 0.15f);
        // Reverb copies the samples present at this moment and writes the mix back, so a layer
        // added after it would stay dry.
        Reverb(s, 0.4f);
        return s.Finish(0.8f);
    }

    /// <summary>A big soft boom: a falling thump with a rumble of noise.</summary>
    private static float[] AreaBlaster()
    {
        var s = new Sound(1.0f);
        // The glide reaches 38 Hz at 0.5 s and holds there for the rest of the second.
        s.Add(0, 1f, t => Sine(GlidePhase(t, 160, 38, 0.5f)) * Pluck(t, 0.003f, 0.25f));
        var lp = LowPass(900);
        s.Add(0, 1f, t => lp(White()) * Pluck(t, 0.002f, 0.2f), 1.4f);
        s.Add(0, 0.3f, t => Sine(GlidePhase(t, 900, 200, 0.2f)) * Pluck(t, 0.001f, 0.05f), 0.3f);
        return s.Finish(0.85f);
    }

    /// <summary>A zappy laser.</summary>
    private static float[] Blaster()
    {
        var s = new Sound(0.35f);
        var lp = LowPass(4000);
        // The glide is exponential, so equal times give equal ratios: halfway, at 0.15 s, the
        // pitch is about 569 Hz and not the average of 990.
        s.Add(0, 0.35f, t => lp(SoftSquare(GlidePhase(t, 1800, 180, 0.3f), 2.5f)) * Pluck(t, 0.002f, 0.1f));
        return s.Finish(0.75f);
    }

    /// <summary>A bright "ding-ding" of success.</summary>
    private static float[] Correct()
    {
        var s = new Sound(0.6f);
        s.Add(0, 0.5f, t => Bell(Note(88), t), 0.8f);
        s.Add(0.09f, 0.5f, t => Bell(Note(95), t));
        return s.Finish(0.8f);
    }

    /// <summary>Something being made: a rising run ending in a sparkle.</summary>
    private static float[] CreateBonus()
    {
        var s = new Sound(0.8f);
        int[] notes = [67, 71, 74, 79, 83];
        for (int i = 0; i < notes.Length; i++)
        {
            float f = Note(notes[i]);
            s.Add(i * 0.07f, 0.3f, t => Triangle(f * t) * Pluck(t, 0.003f, 0.07f), 0.7f);
        }
        s.Add(0.36f, 0.4f, t => Bell(Note(91), t));
        Reverb(s, 0.3f);
        return s.Finish(0.8f);
    }

    /// <summary>One tick of a counter: a short high blip.</summary>
    private static float[] Counter()
    {
        var s = new Sound(0.12f);
        s.Add(0, 0.12f, t => (Sine(Note(91) * t) + 0.3f * Sine(Note(103) * t)) * Pluck(t, 0.001f, 0.03f));
        return s.Finish(0.75f);
    }

    /// <summary>A brass-and-strings fanfare ending on a held major chord.</summary>
    private static float[] WinOrchestral()
    {
        var s = new Sound(2.8f);
        (float At, int[] Chord, float Length)[] hits =
        [
            (0f, [60, 64, 67], 0.18f), (0.2f, [60, 64, 67], 0.18f), (0.4f, [60, 64, 67], 0.18f),
            (0.6f, [65, 69, 72], 0.35f), (1.0f, [67, 71, 74], 0.35f), (1.4f, [72, 76, 79, 84], 1.4f),
        ];
        // Every note gets 0.3 s beyond its written length because the Brass envelope runs 0.25 s
        // past it. A shorter layer would cut the release off.
        foreach (var (at, chord, length) in hits)
            foreach (int n in chord) s.Add(at, length + 0.3f, Brass(Note(n), length), 0.35f);
        s.Add(1.4f, 1.4f, t => Timpani(t), 0.8f);
        s.Add(0f, 0.4f, t => Timpani(t), 0.5f);
        Reverb(s, 0.5f);
        return s.Finish(0.85f);
    }

    /// <summary>A sad falling phrase on soft strings.</summary>
    private static float[] LoseOrchestral()
    {
        var s = new Sound(2.6f);
        int[] melody = [67, 66, 65, 64];
        for (int i = 0; i < melody.Length; i++)
        {
            // The first three notes start 0.42 s apart but last 0.7 s with their release, so they
            // overlap smoothly; the fourth is held.
            float length = i == 3 ? 1.3f : 0.4f;
            s.Add(i * 0.42f, length + 0.3f, Strings(Note(melody[i]), length), 0.5f);
            s.Add(i * 0.42f, length + 0.3f, Strings(Note(melody[i] - 12), length), 0.3f);
        }
        // Notes 48 and 55 enter at 1.26 s, which is 3 * 0.42, together with the final melody note
        // 64, and complete a C major chord beneath it.
        s.Add(1.26f, 1.3f, Strings(Note(48), 1.2f), 0.35f);
        s.Add(1.26f, 1.3f, Strings(Note(55), 1.2f), 0.25f);
        Reverb(s, 0.6f);
        return s.Finish(0.8f);
    }

    /// <summary>The classic falling "wah wah wah waaah".</summary>
    private static float[] GameOver()
    {
        var s = new Sound(2.2f);
        int[] notes = [62, 61, 60];
        // Wah receives the computed pitch straight away, so its function does not depend on i
        // later. The closing note at 1.26 s keeps the same 0.42 s step and is the only one with
        // vibrato.
        for (int i = 0; i < 3; i++) s.Add(i * 0.42f, 0.4f, Wah(Note(notes[i]), 0.38f, 0f));
        s.Add(1.26f, 0.95f, Wah(Note(59), 0.9f, 0.6f));
        return s.Finish(0.8f);
    }

    /// <summary>A sharp swish and snap: carrying on.</summary>
    private static float[] UpdateCut()
    {
        var s = new Sound(0.35f);
        var bp = BandPass(3f);
        s.Add(0, 0.2f, t => bp(White(), 1500 + 6000 * t / 0.2f) * Swell(t, 0.2f, 0.02f, 0.05f));
        s.Add(0.18f, 0.15f, t => Sine(GlidePhase(t, 1500, 600, 0.05f)) * Pluck(t, 0.001f, 0.03f), 0.7f);
        return s.Finish(0.8f);
    }

    /// <summary>A shower of coins clinking.</summary>
    private static float[] CoinFountain()
    {
        var s = new Sound(1.4f);
        // The fixed seed gives the same shower on every render. Each coin draws its time, pitch
        // and level in that order, so adding or moving a draw changes all the coins after it.
        var random = new Random(5);
        for (int i = 0; i < 18; i++)
        {
            // The random shift is under 0.03 s, less than the 0.06 s step, so coins never swap
            // order.
            float at = i * 0.06f + (float)random.NextDouble() * 0.03f;
            float f = 2200 + (float)random.NextDouble() * 1400;
            s.Add(at, 0.3f, t => (Sine(f * t) + 0.6f * Sine(f * 1.5f * t) + 0.3f * Sine(f * 2.76f * t)) * Pluck(t, 0.001f, 0.05f), 0.5f + 0.3f * (float)random.NextDouble());
        }
        Reverb(s, 0.25f);
        return s.Finish(0.8f);
    }

    /// <summary>An achievement: a bright rising chime chord with glitter.</summary>
    private static float[] Achievement()
    {
        var s = new Sound(1.5f);
        int[] notes = [76, 79, 84, 88];
        // The lambda captures the loop variable itself, which all passes of a for loop share. It
        // reads the right note only while Add evaluates it before i moves on; run after the loop,
        // it would index past the array.
        for (int i = 0; i < notes.Length; i++) s.Add(i * 0.08f, 1.2f, t => Bell(Note(notes[i]), t), 0.6f);
        var hp = HighPass(6000);
        s.Add(0.2f, 1.0f, t => hp(White()) * Swell(t, 1f, 0.1f, 0.8f), 0.12f);
        Reverb(s, 0.5f);
        return s.Finish(0.8f);
    }

    /// <summary>A confident "ta-da" of two rising notes.</summary>
    private static float[] Decide()
    {
        var s = new Sound(0.5f);
        s.Add(0, 0.2f, t => Triangle(Note(79) * t) * Pluck(t, 0.003f, 0.06f));
        s.Add(0.1f, 0.4f, t => (Triangle(Note(86) * t) + 0.3f * Sine(Note(98) * t)) * Pluck(t, 0.003f, 0.12f));
        return s.Finish(0.8f);
    }

    /// <summary>A bubbly pickup of a reward.</summary>
    private static float[] ItemPickup()
    {
        var s = new Sound(0.4f);
        // The inner sine shifts the phase by up to 0.05 of a cycle 30 times a second, which makes
        // the pitch waver by about 9 Hz either way.
        s.Add(0, 0.4f, t => Sine(GlidePhase(t, 500, 1600, 0.15f) + 0.05f * Sine(30 * t)) * Pluck(t, 0.005f, 0.1f));
        s.Add(0.12f, 0.28f, t => Bell(Note(96), t), 0.5f);
        return s.Finish(0.8f);
    }

    /// <summary>The star multiplier appears: a magical upward swoosh.</summary>
    private static float[] MultiplierOpen()
    {
        var s = new Sound(0.9f);
        var bp = BandPass(4f);
        s.Add(0, 0.6f, t => bp(White(), 500 + 4000 * t / 0.6f) * Swell(t, 0.6f, 0.3f, 0.2f), 0.8f);
        s.Add(0.4f, 0.5f, t => Bell(Note(91), t), 0.7f);
        s.Add(0.48f, 0.4f, t => Bell(Note(96), t), 0.5f);
        Reverb(s, 0.35f);
        return s.Finish(0.8f);
    }

    /// <summary>The multiplier pays out: a jackpot cascade.</summary>
    private static float[] MultiplierPayout()
    {
        var s = new Sound(1.2f);
        // The run is played twice, 0.35 s apart. Notes step by 0.045 s, so the first run's last
        // note starts at 0.225 s and still rings when the second begins.
        int[] notes = [84, 88, 91, 96, 100, 103];
        for (int round = 0; round < 2; round++)
            for (int i = 0; i < notes.Length; i++)
                s.Add(round * 0.35f + i * 0.045f, 0.4f, t => Bell(Note(notes[i]), t), 0.4f);
        Reverb(s, 0.4f);
        return s.Finish(0.8f);
    }

    /// <summary>A small wooden click.</summary>
    private static float[] ButtonClick()
    {
        var s = new Sound(0.08f);
        var bp = BandPass(6f);
        s.Add(0, 0.08f, t => bp(White(), 1800) * Pluck(t, 0.0005f, 0.01f));
        s.Add(0, 0.05f, t => Sine(900 * t) * Pluck(t, 0.001f, 0.01f), 0.4f);
        return s.Finish(0.75f);
    }

    /// <summary>The classic two-note coin pickup.</summary>
    private static float[] PickCoin()
    {
        var s = new Sound(0.35f);
        // This note has no envelope and stops at 0.07 s, exactly where the next one starts;
        // changing one time without the other leaves a gap or an overlap.
        s.Add(0, 0.07f, t => SoftSquare(Note(83) * t, 1.5f) * 0.8f);
        s.Add(0.07f, 0.28f, t => SoftSquare(Note(88) * t, 1.5f) * Pluck(t, 0.001f, 0.09f));
        return s.Finish(0.7f);
    }

    /// <summary>An offer opens: a bright swish into a sparkling chord.</summary>
    private static float[] OfferOpen()
    {
        var s = new Sound(1.1f);
        var bp = BandPass(3f);
        s.Add(0, 0.35f, t => bp(White(), 800 + 5000 * t / 0.35f) * Swell(t, 0.35f, 0.15f, 0.1f), 0.7f);
        foreach (int n in new[] { 79, 83, 86, 91 }) s.Add(0.3f, 0.8f, t => Bell(Note(n), t), 0.4f);
        Reverb(s, 0.45f);
        return s.Finish(0.8f);
    }

    /// <summary>A cheerful little jingle.</summary>
    private static float[] HappyWin()
    {
        var s = new Sound(1.8f);
        (float At, int Note, float Length)[] tune = [(0, 72, 0.15f), (0.15f, 76, 0.15f), (0.3f, 79, 0.15f), (0.45f, 84, 0.3f), (0.8f, 81, 0.15f), (0.95f, 84, 0.7f)];
        foreach (var (at, n, length) in tune)
        {
            float f = Note(n);
            // The envelope reaches zero at length + 0.2, inside the layer's length + 0.25, so each
            // note fades out completely.
            s.Add(at, length + 0.25f, t => (Triangle(f * t) + 0.25f * Sine(2 * f * t)) * Swell(t, length + 0.2f, 0.005f, 0.2f), 0.6f);
        }
        s.Add(0, 0.45f, t => Sine(Note(48) * t) * Pluck(t, 0.005f, 0.2f), 0.5f);
        s.Add(0.45f, 0.4f, t => Sine(Note(53) * t) * Pluck(t, 0.005f, 0.2f), 0.5f);
        s.Add(0.95f, 0.8f, t => Sine(Note(48) * t) * Pluck(t, 0.005f, 0.3f), 0.5f);
        Reverb(s, 0.35f);
        return s.Finish(0.8f);
    }

    /// <summary>Objects tumbling in: a soft patter of little knocks.</summary>
    private static float[] Spawn(int variant)
    {
        var s = new Sound(0.45f);
        var random = new Random(variant * 17);
        for (int i = 0; i < 6; i++)
        {
            float at = i * 0.055f + (float)random.NextDouble() * 0.03f;
            // Higher variants sound higher: variant 1 gives 440 to 860 Hz and variant 3 gives 560
            // to 980 Hz.
            float f = 380 + (float)random.NextDouble() * 420 + variant * 60;
            // A new filter for each knock keeps the ringing of one from leaking into the next.
            var bp = BandPass(5f);
            s.Add(at, 0.12f, t => (bp(White(), f * 2) * 0.6f + Sine(GlidePhase(t, f, f * 0.7f, 0.05f))) * Pluck(t, 0.001f, 0.02f), 0.5f + 0.5f * (float)random.NextDouble());
        }
        return s.Finish(0.7f);
    }

    /// <summary>
    /// The two upper partials are not whole multiples of f, which gives the metallic colour, and
    /// they fade with 0.08 and 0.04 s constants so that mostly the pure tone remains. No state is
    /// kept, so layers can share it freely.
    /// </summary>
    private static float Bell(float f, float t) =>
        (Sine(f * t) + 0.45f * Sine(2.76f * f * t) * MathF.Exp(-t / 0.08f) + 0.25f * Sine(5.4f * f * t) * MathF.Exp(-t / 0.04f)) * Pluck(t, 0.002f, 0.25f);

    /// <summary>
    /// Returns a function that owns its filter state, so each note needs its own call.
    /// </summary>
    private static Func<float, float> Brass(float f, float length)
    {
        var lp = LowPass(2400);
        return t => lp(Saw(f * t + 0.003f * Sine(5.5f * t), 10)) * Swell(t, length + 0.25f, 0.03f, 0.25f);
    }

    /// <summary>
    /// The second saw is 0.3 percent sharp and drifts against the first, about 1.3 beats a second
    /// at 440 Hz, which thickens the tone. The 0.12 s attack is four times slower than Brass.
    /// </summary>
    private static Func<float, float> Strings(float f, float length)
    {
        var lp = LowPass(1800);
        return t => lp(Saw(f * t + 0.004f * Sine(5f * t), 8) + 0.5f * Saw(f * 1.003f * t, 8)) * Swell(t, length + 0.25f, 0.12f, 0.3f);
    }

    private static Func<float, float> Wah(float f, float length, float vibrato)
    {
        var bp = BandPass(3f);
        // The filter centre opens from 500 to 1900 Hz at half the length and closes again. Min
        // holds the ratio at 1 past the end, since the sine would otherwise turn negative and pull
        // the centre below 500.
        return t => bp(Saw(f * t + vibrato * 0.02f * Sine(6 * t), 12), 500 + 1400 * MathF.Sin(MathF.PI * MathF.Min(1f, t / length))) * Swell(t, length, 0.02f, 0.1f) * 2.2f;
    }

    /// <summary>
    /// The pitch sags from 110 to 80 Hz in 0.3 s and then holds while the drum fades.
    /// </summary>
    private static float Timpani(float t) => Sine(GlidePhase(t, 110, 80, 0.3f)) * Pluck(t, 0.004f, 0.35f);
}

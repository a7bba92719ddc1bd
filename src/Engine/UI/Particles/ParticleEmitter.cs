using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Scenes;

namespace Pairfall.Engine.UI.Particles;

/// <summary>
/// Sprays sprite particles: bursts at set times and a steady rate, once or looping. On a UI rectangle it
/// draws with its canvas, in canvas units and moving with the emitter; on a plain scene object it lives in
/// the 3D world (world units, world positions) and the backend draws it as camera-facing sprites.
/// <see cref="IsAlive"/> stays true while it emits or any particle lives.
/// </summary>
public sealed class ParticleEmitter : Component, IUiDrawable
{
    private Particle[] _particles = [];
    private int _count;
    private float _time;
    private float _emitDebt;
    private int _nextBurst;
    private bool _playing;
    private bool _autoPlayPending;
    private Random _random = new(12345);

    public Sprite? Sprite { get; set; }

    /// <summary>Length of one cycle in seconds.</summary>
    public float Duration { get; set; } = 1f;

    public bool Loop { get; set; }

    /// <summary>Particles per second while playing.</summary>
    public float Rate { get; set; }

    public List<ParticleBurst> Bursts { get; } = [];

    public float LifetimeMin { get; set; } = 0.6f;

    public float LifetimeMax { get; set; } = 1f;

    /// <summary>Speed range (canvas units or world units per second).</summary>
    public float SpeedMin { get; set; } = 300f;

    public float SpeedMax { get; set; } = 700f;

    /// <summary>On the UI, the mean direction in degrees (90 is up); in 3D particles leave along the object's up axis.</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Full width of the cone of directions, in degrees (360 sprays all round).</summary>
    public float Spread { get; set; } = 360f;

    public Vector3 Gravity { get; set; } = new(0f, -900f, 0f);

    /// <summary>Fraction of speed lost per second.</summary>
    public float Drag { get; set; } = 1f;

    public float SizeMin { get; set; } = 30f;

    public float SizeMax { get; set; } = 60f;

    /// <summary>Size at the end of life as a fraction of the start size.</summary>
    public float EndSize { get; set; } = 0.2f;

    /// <summary>Each particle takes a colour between these two.</summary>
    public Color ColorA { get; set; } = Color.White;

    public Color ColorB { get; set; } = Color.White;

    /// <summary>Fraction of the life after which the particle fades out.</summary>
    public float FadeStart { get; set; } = 0.6f;

    public float SpinMin { get; set; } = -180f;

    public float SpinMax { get; set; } = 180f;

    /// <summary>Half-size of the box particles start in (canvas or world units).</summary>
    public Vector3 EmitExtent { get; set; }

    public int MaxParticles { get; set; } = 256;

    /// <summary>Starts playing at the first frame after it is switched on (so settings made right after adding it count).</summary>
    public bool PlayOnEnable { get; set; } = true;

    public bool UseUnscaledTime { get; set; } = true;

    public bool IsPlaying => _playing;

    /// <summary>True while emitting or while any particle is still alive.</summary>
    public bool IsAlive => _playing || _count > 0;

    public int ParticleCount => _count;

    /// <summary>True when the emitter is not on a UI rectangle and so lives in the 3D world.</summary>
    public bool IsWorldSpace => Transform is not RectTransform;

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Makes the random spray repeatable.</summary>
    public void Seed(int seed) => _random = new Random(seed);

    public void Play()
    {
        _autoPlayPending = false;
        _playing = true;
        _time = 0f;
        _emitDebt = 0f;
        _nextBurst = 0;
        EmitDueBursts();
    }

    /// <summary>Stops emitting; the live particles finish unless cleared.</summary>
    public void Stop(bool clear = false)
    {
        _playing = false;
        if (clear) Clear();
    }

    public void Clear() => _count = 0;

    /// <summary>Emits particles now, whether playing or not.</summary>
    public void Emit(int count)
    {
        EnsureCapacity();
        for (int i = 0; i < count && _count < _particles.Length; i++) Spawn(ref _particles[_count++]);
    }

    protected internal override void OnEnable()
    {
        Scene.GetSystem<ParticleStepper>().Add(this);
        _autoPlayPending = true;
    }

    protected internal override void OnDisable()
    {
        Scene.FindSystem<ParticleStepper>()?.Remove(this);
        _playing = false;
        _count = 0;
    }

    internal void Step(float dt)
    {
        if (_autoPlayPending)
        {
            _autoPlayPending = false;
            if (PlayOnEnable) Play();
        }
        if (dt <= 0f) return;
        float damp = MathF.Max(0f, 1f - Drag * dt);
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                i--;
                continue;
            }
            p.Velocity = (p.Velocity + Gravity * dt) * damp;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
        }
        if (!_playing) return;

        _time += dt;
        if (Rate > 0f)
        {
            _emitDebt += Rate * dt;
            int n = (int)_emitDebt;
            _emitDebt -= n;
            Emit(n);
        }
        EmitDueBursts();
        if (_time >= Duration)
        {
            if (Loop)
            {
                _time -= Duration;
                _nextBurst = 0;
                EmitDueBursts();
            }
            else _playing = false;
        }
    }

    public void Populate(UiDrawList list, in UiDrawContext context)
    {
        if (IsWorldSpace || _count == 0) return;
        var origin = ((RectTransform)Transform).LocalToCanvas.Translation;
        int texture = Sprite?.Id ?? 0;
        float s = context.ScaleFactor;
        for (int i = 0; i < _count; i++)
        {
            ref readonly var p = ref _particles[i];
            var color = ColorAt(p);
            color = color with { A = color.A * context.Alpha };
            float half = SizeAt(p) * 0.5f;
            var centre = (origin + new Vector2(p.Position.X, p.Position.Y)) * s;
            var m = Matrix3x2.CreateScale(s) * Matrix3x2.CreateRotation(p.Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(centre);
            list.AddRect(context, m, new Rect(-half, -half, half * 2f, half * 2f), new Rect(0, 0, 1, 1), texture, color);
        }
    }

    /// <summary>The size of a particle now, shrinking towards <see cref="EndSize"/>.</summary>
    public float SizeAt(in Particle p) => p.StartSize * float.Lerp(1f, EndSize, p.Life01);

    /// <summary>The colour of a particle now, fading out over the end of its life.</summary>
    public Color ColorAt(in Particle p)
    {
        float life = p.Life01;
        float fade = life <= FadeStart ? 1f : 1f - (life - FadeStart) / MathF.Max(1e-4f, 1f - FadeStart);
        // A quick fade-in keeps a burst from popping in at full size and strength.
        float fadeIn = MathF.Min(1f, p.Age / 0.05f);
        return p.Color with { A = p.Color.A * fade * fadeIn };
    }

    private void EmitDueBursts()
    {
        while (_nextBurst < Bursts.Count && Bursts[_nextBurst].Time <= _time + 1e-5f)
        {
            Emit(Bursts[_nextBurst].Count);
            _nextBurst++;
        }
    }

    private void EnsureCapacity()
    {
        if (_particles.Length != MaxParticles)
        {
            var grown = new Particle[Math.Max(1, MaxParticles)];
            int keep = Math.Min(_count, grown.Length);
            Array.Copy(_particles, grown, keep);
            _particles = grown;
            _count = keep;
        }
    }

    private void Spawn(ref Particle p)
    {
        float speed = Range(SpeedMin, SpeedMax);
        Vector3 direction;
        if (IsWorldSpace)
        {
            // A cone around the object's up axis.
            float half = Spread * 0.5f * MathF.PI / 180f;
            float cos = float.Lerp(1f, MathF.Cos(half), (float)_random.NextDouble());
            float sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
            float turn = (float)_random.NextDouble() * MathF.Tau;
            var local = new Vector3(sin * MathF.Cos(turn), cos, sin * MathF.Sin(turn));
            direction = Vector3.Transform(local, Transform.Rotation);
            p.Position = Transform.Position + RandomInBox();
        }
        else
        {
            float angle = (Direction + Range(-Spread * 0.5f, Spread * 0.5f)) * MathF.PI / 180f;
            direction = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
            var box = RandomInBox();
            p.Position = new Vector3(box.X, box.Y, 0f);
        }
        p.Velocity = direction * speed;
        p.Age = 0f;
        p.Lifetime = MathF.Max(0.01f, Range(LifetimeMin, LifetimeMax));
        p.StartSize = Range(SizeMin, SizeMax);
        p.Rotation = Range(0f, 360f);
        p.Spin = Range(SpinMin, SpinMax);
        p.Color = Color.Lerp(ColorA, ColorB, (float)_random.NextDouble());
    }

    private Vector3 RandomInBox() => new(
        Range(-EmitExtent.X, EmitExtent.X), Range(-EmitExtent.Y, EmitExtent.Y), Range(-EmitExtent.Z, EmitExtent.Z));

    private float Range(float min, float max) => min + (max - min) * (float)_random.NextDouble();
}

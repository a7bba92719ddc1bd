/*
 * Animates a fixed set of sparkle objects that are built once and reused for each burst. Create
 * makes them hidden under a root; Play moves the root, rewinds the age and gives each sparkle a
 * fresh velocity; Update then moves, spins and shrinks them until the age reaches LIFETIME. That
 * age alone decides whether the burst is alive, so calling Play during a burst restarts it.
 */
using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Rendering;
using Pairfall.Engine.Scenes;

namespace Pairfall.Game.Level;

/// <summary>
/// The burst where a pair vanishes: a ring of little diamonds thrown out and up, spinning and shrinking.
/// It is a particle system in all but name: it is alive while its sparkles fly.
/// </summary>
public sealed class MatchBurst : Component
{
    public const int SPARKLES = 12;
    public const float LIFETIME = 0.55f;
    public const float SIZE = 0.3f;

    private readonly Transform[] _sparkles = new Transform[SPARKLES];
    private readonly Vector3[] _velocities = new Vector3[SPARKLES];
    /// <summary>
    /// Starts at the full lifetime, so a new burst is not alive and Update does nothing until Play.
    /// </summary>
    private float _age = LIFETIME;

    public bool IsAlive => _age < LIFETIME;

    /// <summary>Builds the burst's sparkles under a new object.</summary>
    public static MatchBurst Create(string name = "MatchBurst")
    {
        var root = new SceneObject(name);
        var burst = root.AddComponent<MatchBurst>();
        for (int i = 0; i < SPARKLES; i++)
        {
            var sparkle = new SceneObject($"Sparkle{i}");
            sparkle.Transform.SetParent(root.Transform, false);
            var renderer = sparkle.AddComponent<MeshRenderer>();
            renderer.Mesh = SparkleMesh.Shared;
            renderer.CastShadows = false;
            sparkle.SetActive(false);
            burst._sparkles[i] = sparkle.Transform;
        }
        return burst;
    }

    public void Play(Vector3 position)
    {
        Transform.Position = position;
        _age = 0f;
        for (int i = 0; i < SPARKLES; i++)
        {
            // Sparkles sit 30 degrees apart, each shifted by up to 0.3 of a step: number 3 lands
            // between 81 and 99 degrees, so neighbours never swap places.
            float angle = (i + GameRandom.Range(-0.3f, 0.3f)) * MathF.Tau / SPARKLES;
            float speed = GameRandom.Range(4.5f, 7f);
            _velocities[i] = new Vector3(MathF.Cos(angle) * speed, GameRandom.Range(1.5f, 3f), MathF.Sin(angle) * speed);
            _sparkles[i].LocalPosition = Vector3.Zero;
            _sparkles[i].LocalScale = new Vector3(SIZE);
            _sparkles[i].GameObject.SetActive(true);
        }
    }

    protected override void Update()
    {
        if (!IsAlive) return;
        float dt = Scene.Clock.DeltaTime;
        _age += dt;
        float life = Mathf.Clamp01(_age / LIFETIME);
        // Squaring keeps the sparkles large early on: halfway through, the size is still 0.3 *
        // 0.75 = 0.225, and it reaches 0 at the end.
        float size = SIZE * (1f - life * life);
        for (int i = 0; i < SPARKLES; i++)
        {
            var t = _sparkles[i];
            // Damps the speed before moving; a frame of 0.02 s keeps 93% of it.
            _velocities[i] *= 1f - 3.5f * dt;
            t.LocalPosition += _velocities[i] * dt;
            t.LocalScale = new Vector3(size);
            t.Rotate(new Vector3(0f, 540f * dt, 0f), Space.Self);
            // The age has already advanced this frame, so the frame that ends the burst also hides
            // its sparkles; later frames return early.
            if (!IsAlive) t.GameObject.SetActive(false);
        }
    }
}

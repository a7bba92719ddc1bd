using System.Numerics;
using Pairfall.Engine.Singletons;
using Pairfall.Engine.UI.Particles;

namespace Pairfall.Game.Level;

/// <summary>Plays the match particle where a pair vanished, on the first of its systems that is free.</summary>
public sealed class ParticleMatchManager : MonoSingleton<ParticleMatchManager>
{
    /// <summary>The fixed set of particle systems; when all are busy, a match shows none.</summary>
    public List<ParticleEmitter> Particles = [];

    protected override void Start()
    {
        foreach (var particle in Particles) particle.Stop(clear: true);
    }

    public void PlayParticle(Vector3 position)
    {
        foreach (var particle in Particles)
        {
            if (particle.IsAlive) continue;
            particle.Transform.Position = position;
            particle.Play();
            return;
        }
    }
}

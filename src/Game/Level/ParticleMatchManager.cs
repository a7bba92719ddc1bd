using System.Numerics;
using Pairfall.Engine.Singletons;

namespace Pairfall.Game.Level;

/// <summary>Plays the match burst where a pair vanished, on the first of its bursts that is free.</summary>
public sealed class ParticleMatchManager : MonoSingleton<ParticleMatchManager>
{
    /// <summary>The fixed set of bursts; when all are busy, a match shows none.</summary>
    public List<MatchBurst> Particles = [];

    public void PlayParticle(Vector3 position)
    {
        foreach (var burst in Particles)
        {
            if (burst.IsAlive) continue;
            burst.Play(position);
            return;
        }
    }
}

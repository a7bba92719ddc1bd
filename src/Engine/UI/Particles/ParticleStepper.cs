using Pairfall.Engine.Scenes;

namespace Pairfall.Engine.UI.Particles;

/// <summary>Steps every playing emitter of the scene once a frame, with the tweens, and lists the 3D ones for drawing.</summary>
public sealed class ParticleStepper : ISceneSystem
{
    private readonly List<ParticleEmitter> _emitters = [];

    public FramePhase Phase => FramePhase.Animate;

    public int Order => 100;

    public IReadOnlyList<ParticleEmitter> Emitters => _emitters;

    public void Run(Scene scene)
    {
        float scaled = scene.Clock.DeltaTime, unscaled = scene.Clock.UnscaledDeltaTime;
        for (int i = 0; i < _emitters.Count; i++)
        {
            var e = _emitters[i];
            if (e.IsActiveAndEnabled) e.Step(e.UseUnscaledTime ? unscaled : scaled);
        }
    }

    internal void Add(ParticleEmitter e)
    {
        if (!_emitters.Contains(e)) _emitters.Add(e);
    }

    internal void Remove(ParticleEmitter e) => _emitters.Remove(e);
}

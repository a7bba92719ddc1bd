using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.UI;
using Pairfall.Engine.UI.Icons;
using Pairfall.Engine.UI.Particles;

namespace Pairfall.Game.Level;

/// <summary>The burst where a pair vanishes: a spray of gold and white sparkles towards the camera that falls and fades.</summary>
public static class MatchParticles
{
    public const int SPARKLES = 18;

    private static readonly Color Gold = new(1f, 0.84f, 0.32f);

    /// <summary>A world-space particle system, stopped, ready to be placed and played.</summary>
    public static ParticleEmitter Create(Scene scene, string name = "MatchParticle")
    {
        UiSprites.RegisterAll();
        var obj = new SceneObject(name, scene);
        var emitter = obj.AddComponent(new ParticleEmitter
        {
            Sprite = SpriteLibrary.Find(UiSprites.Sparkle),
            Duration = 0.1f,
            Loop = false,
            PlayOnEnable = false,
            UseUnscaledTime = false,
            LifetimeMin = 0.35f,
            LifetimeMax = 0.65f,
            SpeedMin = 3.5f,
            SpeedMax = 7.5f,
            Spread = 150f,
            Gravity = new Vector3(0f, -6f, 0f),
            Drag = 3f,
            SizeMin = 0.35f,
            SizeMax = 0.75f,
            EndSize = 0.15f,
            ColorA = Color.White,
            ColorB = Gold,
            FadeStart = 0.45f,
            MaxParticles = SPARKLES * 2,
        });
        emitter.Bursts.Add(new ParticleBurst(0f, SPARKLES));
        return emitter;
    }
}

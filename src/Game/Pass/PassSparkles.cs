/*
 * Builds two ready-made particle emitters for the pass screen, each centred on the parent it is
 * given. Both have PlayOnEnable off, so they emit nothing until the caller that receives them
 * starts them.
 */
using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.UI;
using Pairfall.Engine.UI.Icons;
using Pairfall.Engine.UI.Particles;

namespace Pairfall.Game.Pass;

/// <summary>The pass's small bursts of sparkles (a check point reached) and its gentle screen glitter.</summary>
public static class PassSparkles
{
    /// <summary>
    /// A single puff: 24 particles at time zero, without looping. Speeds of 200 to 500 over
    /// lifetimes of 0.4 to 0.6 seconds carry them roughly 80 to 300 units outwards, in straight
    /// lines as gravity is zero.
    /// </summary>
    public static ParticleEmitter Burst(RectTransform parent)
    {
        var rect = Ui.CreateRect("Sparkles", parent, Vector2.Zero);
        rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var emitter = rect.GameObject.AddComponent<ParticleEmitter>();
        emitter.Sprite = SpriteLibrary.Get(UiSprites.Sparkle);
        emitter.PlayOnEnable = false;
        emitter.Bursts.Add(new ParticleBurst(0f, 24));
        emitter.SpeedMin = 200f;
        emitter.SpeedMax = 500f;
        emitter.Gravity = Vector3.Zero;
        emitter.SizeMin = 24f;
        emitter.SizeMax = 44f;
        emitter.LifetimeMin = 0.4f;
        emitter.LifetimeMax = 0.6f;
        emitter.ColorA = Color.FromHex("#FFE27A");
        emitter.ColorB = Color.White;
        return emitter;
    }

    /// <summary>
    /// A continuous, slow drift instead of a puff. At a rate of 6 and an average life of 2 seconds,
    /// about 12 particles are alive at a time.
    /// </summary>
    public static ParticleEmitter Glitter(RectTransform parent)
    {
        var rect = Ui.CreateRect("Glitter", parent, Vector2.Zero);
        rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var emitter = rect.GameObject.AddComponent<ParticleEmitter>();
        emitter.Sprite = SpriteLibrary.Get(UiSprites.Sparkle);
        emitter.PlayOnEnable = false;
        emitter.Loop = true;
        emitter.Rate = 6f;
        emitter.SpeedMin = 20f;
        emitter.SpeedMax = 60f;
        emitter.Gravity = Vector3.Zero;
        emitter.SizeMin = 18f;
        emitter.SizeMax = 36f;
        emitter.LifetimeMin = 1.5f;
        emitter.LifetimeMax = 2.5f;
        emitter.EmitExtent = new Vector3(480f, 860f, 0f);
        emitter.ColorA = Color.FromHex("#FFF3B0");
        emitter.ColorB = Color.White;
        return emitter;
    }
}

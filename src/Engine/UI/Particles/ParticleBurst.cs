namespace Pairfall.Engine.UI.Particles;

/// <summary>So many particles at once, at a time (seconds) into each cycle of the emitter.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

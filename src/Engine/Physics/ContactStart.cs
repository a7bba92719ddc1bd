namespace Pairfall.Engine.Physics;

/// <summary>A touch that began during a step, recorded on a stepping thread for delivery afterwards.</summary>
internal readonly record struct ContactStart(Collider Self, Collider Other);

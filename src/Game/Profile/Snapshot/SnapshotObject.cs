using System.Numerics;

namespace Pairfall.Game.Profile.Snapshot;

/// <summary>One object of the heap: where it lies, how it is turned (Euler degrees) and its model index.</summary>
public readonly record struct SnapshotObject(Vector3 Position, Vector3 Rotation, int Index);

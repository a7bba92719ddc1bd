namespace Pairfall.Engine.Storage;

/// <summary>
/// A store that can commit several writes as one: either all of them reach the disk or none does, so a crash
/// in the middle never leaves half of a change (a reward granted but its chest still full, or the reverse).
/// </summary>
public interface IAtomicWrites
{
    /// <summary>Runs the writes and commits them together; a throw inside rolls the disk back and is rethrown.</summary>
    void WriteAtomically(Action writes);
}

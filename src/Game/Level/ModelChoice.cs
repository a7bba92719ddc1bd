namespace Pairfall.Game.Level;

/// <summary>
/// Which model a level's model index stands for: the featured (newest) pack fills the lowest indices, the
/// rest walk the general list from the player's start index, wrapping round.
/// </summary>
public static class ModelChoice
{
    /// <summary>The model for index <paramref name="index"/>; null only when both lists are empty.</summary>
    public static T? Choose<T>(IReadOnlyList<T> featured, IReadOnlyList<T> general, int index, int startIndex) where T : class
    {
        int f = featured.Count, p = general.Count;
        if (f > 0 && index >= 0 && index < f) return featured[index];
        if (p == 0) return f > 0 ? featured[Wrap(index, f)] : null;
        // Long arithmetic and a positive remainder: the start index only grows and may get large.
        long position = f > 0 ? (long)index + startIndex - f : (long)index + startIndex;
        return general[Wrap(position, p)];
    }

    private static int Wrap(long value, int count) => (int)(((value % count) + count) % count);
}

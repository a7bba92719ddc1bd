using Pairfall.Game.Level.Catalogue;

namespace Pairfall.Game.Level;

/// <summary>
/// Which model a level's model index stands for: the featured (newest) pack fills the lowest indices, the
/// rest walk the general list from the player's start index, wrapping round. A model of a kin already in the
/// level (a model and the variant a later pack makes of it) is passed over: the two look alike, and a player
/// would take four of them for one pair.
/// </summary>
public static class ModelChoice
{
    /// <summary>The model for index <paramref name="index"/>, kin kept apart; null only when both lists are empty.</summary>
    public static ModelTemplate? Choose(IReadOnlyList<ModelTemplate> featured, IReadOnlyList<ModelTemplate> general, int index, int startIndex) =>
        Choose(featured, general, index, startIndex, m => m.Kin);

    /// <summary>The model for index <paramref name="index"/>; with <paramref name="kin"/>, models of one kin never
    /// meet in a level. Null only when both lists are empty.</summary>
    public static T? Choose<T>(IReadOnlyList<T> featured, IReadOnlyList<T> general, int index, int startIndex, Func<T, string>? kin = null) where T : class
    {
        int f = featured.Count, p = general.Count;
        if (f > 0 && index >= 0 && index < f) return featured[index];
        if (p == 0) return f > 0 ? featured[Wrap(index, f)] : null;
        // Long arithmetic and a positive remainder: the start index only grows and may get large.
        long position = f > 0 ? (long)index + startIndex - f : (long)index + startIndex;
        long pick = f > 0 ? index - f : index;
        if (kin is null || pick < 0) return general[Wrap(position, p)];
        return Walk(featured, general, pick, startIndex, kin) ?? general[Wrap(position, p)];
    }

    /// <summary>
    /// The general list's <paramref name="pick"/>-th model in the level's order, passing over models whose kin
    /// is already in the level as another model (the featured pack counts as in it). Null when the walk finds
    /// nothing more to take (every model left is kin of one taken).
    /// </summary>
    private static T? Walk<T>(IReadOnlyList<T> featured, IReadOnlyList<T> general, long pick, int startIndex, Func<T, string> kin) where T : class
    {
        var taken = new Dictionary<string, T>(StringComparer.Ordinal);
        foreach (var m in featured)
            if (kin(m) is { Length: > 0 } k) taken.TryAdd(k, m);
        int p = general.Count;
        long at = startIndex, picked = -1, sinceLast = 0;
        while (sinceLast <= p)
        {
            var m = general[Wrap(at++, p)];
            string key = kin(m);
            // A model of no known kin is its own.
            if (key.Length > 0 && taken.TryGetValue(key, out var other) && !ReferenceEquals(other, m))
            {
                sinceLast++;
                continue;
            }
            if (key.Length > 0) taken[key] = m;
            sinceLast = 0;
            if (++picked == pick) return m;
        }
        return null;
    }

    private static int Wrap(long value, int count) => (int)(((value % count) + count) % count);
}

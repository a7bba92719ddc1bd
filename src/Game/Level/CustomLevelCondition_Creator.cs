/*
 * Maps a rule's name to the object that decides which levels it covers. CreateFrom tries fixed
 * words, then a bare number, then the prefixed forms, and the first match wins; the root key comes
 * last. A key that fits nothing, such as "from" with no number, gets the base condition, which
 * never applies.
 */
using System.Globalization;

namespace Pairfall.Game.Level;

/// <summary>Turns the name of a remote level rule into its condition.</summary>
public static class CustomLevelCondition_Creator
{
    public static CustomLevelCondition CreateFrom(string key)
    {
        if (key == "odd") return new CustomLevelCondition_OddNumber();
        if (key == "even") return new CustomLevelCondition_EvenNumber();
        // Levels 10, 20, 30 and so on, the same numbers LevelHelper grades as Hard.
        if (key == "hard") return new CustomLevelCondition_Divisible(10);
        if (TryParse(key, out int exactly)) return new CustomLevelCondition_Level(exactly);
        // "%5" drops its first character and gives a divisor of 5.
        if (key.Contains('%') && TryParse(key[1..], out int divisible)) return new CustomLevelCondition_Divisible(divisible);
        // Finding the word guarantees at least four characters, so the slice cannot throw;
        // "from12" leaves "12".
        if ((key.Contains("from") || key.Contains("From") || key.Contains("FROM")) && TryParse(key[4..], out int from))
            return new CustomLevelCondition_From(from);
        if ((key.Contains("to") || key.Contains("To") || key.Contains("TO")) && TryParse(key[2..], out int to))
            return new CustomLevelCondition_To(to);
        if (key == CustomLevel.RootCustomLevelKey) return new CustomLevelCondition_True();
        return new CustomLevelCondition();
    }

    private static bool TryParse(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}

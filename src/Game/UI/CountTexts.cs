using System.Globalization;

namespace Pairfall.Game.UI;

/// <summary>
/// The texts of whole counts (the star counter), made before play: a counter that changes in play then
/// allocates nothing, where formatting a number would make a new string each time.
/// </summary>
public static class CountTexts
{
    private static readonly List<string> Texts = [];

    /// <summary>The text of a count, from the made texts when it is one of them.</summary>
    public static string Of(int value) =>
        value >= 0 && value < Texts.Count ? Texts[value] : value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Makes the texts from 0 up to this count (those not made yet).</summary>
    public static void Warm(int upTo)
    {
        Texts.EnsureCapacity(upTo + 1);
        for (int value = Texts.Count; value <= upTo; value++) Texts.Add(value.ToString(CultureInfo.InvariantCulture));
    }
}

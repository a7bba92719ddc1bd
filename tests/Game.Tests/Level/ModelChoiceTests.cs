using Pairfall.Game.Level;

namespace Pairfall.Game.Tests.Level;

public class ModelChoiceTests
{
    private static readonly string[] General = ["g0", "g1", "g2", "g3", "g4"];
    private static readonly string[] Featured = ["f0", "f1"];

    [Theory]
    // Nothing featured: the general list from the start index, wrapping round.
    [InlineData(false, 0, 0, "g0")]
    [InlineData(false, 4, 0, "g4")]
    [InlineData(false, 5, 0, "g0")]
    [InlineData(false, 2, 7, "g4")]
    // Featured: the lowest indices are the new pack; the rest shift down by its size.
    [InlineData(true, 0, 9, "f0")]
    [InlineData(true, 1, 9, "f1")]
    [InlineData(true, 2, 0, "g0")]
    [InlineData(true, 2, 3, "g3")]
    [InlineData(true, 8, 3, "g4")]
    // A start index near the top of the int range does not overflow.
    [InlineData(false, 10, int.MaxValue, "g2")]
    // A corrupt negative start index still picks a model.
    [InlineData(false, 0, -1, "g4")]
    public void A_model_index_maps_to_featured_or_rotated_general_models(bool withFeatured, int index, int start, string expected)
    {
        var featured = withFeatured ? Featured : [];

        Assert.Equal(expected, ModelChoice.Choose(featured, General, index, start));
    }

    [Fact]
    public void Thirty_pairs_over_twelve_models_repeat_the_first_six()
    {
        var general = Enumerable.Range(0, 12).Select(i => "m" + i).ToArray();

        var chosen = Enumerable.Range(0, 30).Select(i => ModelChoice.Choose([], general, i % general.Length, 0)).ToArray();

        Assert.Equal(6, chosen.Count(m => m == "m0") * 2);
        Assert.Equal(4, chosen.Count(m => m == "m11") * 2);
    }

    [Fact]
    public void Empty_lists_have_no_model() => Assert.Null(ModelChoice.Choose<string>([], [], 0, 0));
}

using Pairfall.Game.Level;
using Pairfall.Game.Level.Catalogue;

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

    // Models named kin:name; "b" in the general list is the variant of featured "a" (both kin 1), "d" of "c".
    private static string KinOf(string m) => m.Split(':')[0];

    [Theory]
    // A featured model's kin in the general list is passed over; the rest keep their order.
    [InlineData(new[] { "1:a" }, new[] { "0:x", "1:b", "2:y" }, 0, new[] { "1:a", "0:x", "2:y", "0:x" })]
    // Two kin in the general list: the first one met stays, the later is passed over.
    [InlineData(new string[0], new[] { "3:c", "0:x", "3:d", "2:y" }, 0, new[] { "3:c", "0:x", "2:y", "3:c", "0:x" })]
    // The walk starts at the start index, so there the other one of the kin is met first.
    [InlineData(new string[0], new[] { "3:c", "0:x", "3:d", "2:y" }, 2, new[] { "3:d", "2:y", "0:x", "3:d" })]
    public void A_level_never_holds_two_models_of_one_kin(string[] featured, string[] general, int start, string[] expected)
    {
        var chosen = Enumerable.Range(0, expected.Length).Select(i => ModelChoice.Choose(featured, general, i, start, KinOf)).ToArray();

        Assert.Equal(expected, chosen);
    }

    [Fact]
    public void When_every_general_model_is_kin_of_a_featured_one_the_plain_choice_stands()
    {
        Assert.Equal("1:b", ModelChoice.Choose(["1:a"], ["1:b"], 1, 0, KinOf));
    }

    [Fact]
    public void No_level_of_the_real_catalogue_holds_a_model_and_its_variant()
    {
        // Every pack as the newest (featured) one, over every catalogue the player can have when it is new.
        ModelCatalogue.Preload(PackCatalogue.Names.Select(n => ModelCatalogue.PacksFolder + n));
        var packs = PackCatalogue.Names.Select(ModelCatalogue.LoadPack).ToArray();
        var faults = new List<string>();
        for (int newest = 1; newest < packs.Length; newest++)
        {
            var featured = packs[newest];
            var general = packs.Take(newest).SelectMany(p => p).ToArray();
            // Starting just before the original of the newest pack is where a plain walk would meet it.
            int original = Array.FindIndex(general, m => featured.Any(f => f.Kin == m.Kin));
            foreach (int start in new[] { 0, general.Length / 3, general.Length - 5, Math.Max(0, original - 3) })
            {
                var level = Enumerable.Range(0, 110).Select(i => ModelChoice.Choose(featured, general, i, start)!).Distinct().ToArray();
                var clash = level.GroupBy(m => m.Kin).FirstOrDefault(g => g.Count() > 1);
                if (clash is not null) faults.Add($"newest {featured[0].Folder}, start {start}: {string.Join(" and ", clash.Select(m => m.Name))}");
            }
        }
        Assert.True(faults.Count == 0, string.Join("; ", faults.Take(20)));
    }
}

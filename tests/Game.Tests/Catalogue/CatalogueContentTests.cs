/*
 * Loads the packs listed in PackCatalogue.Names, for several checks together with the tutorial
 * models, and tests the loaded data: counts, names, size budgets, colliders, fixed positions and
 * distinct shapes. The checks that walk single models gather their messages in a list and assert
 * at the end that it is empty, so one run shows many faults and not only the first. AllPackModels
 * feeds the checks that span packs, and SameSilhouette with Sorted decides when two models are too
 * alike.
 */
using System.Numerics;
using Pairfall.Engine.Rendering.Modeling;
using Pairfall.Game.Level.Catalogue;

namespace Pairfall.Game.Tests.Catalogue;

/// <summary>Checks over the game's real model data: every pack, every model.</summary>
public class CatalogueContentTests
{
    /// <summary>
    /// The preload runs at the call, but the returned sequence is lazy: LoadPack runs for each pack
    /// as the caller enumerates.
    /// </summary>
    private static IEnumerable<ModelTemplate> AllPackModels()
    {
        // Preload is given folders, so each name gets the packs' folder in front, while LoadPack
        // takes the bare name.
        ModelCatalogue.Preload(PackCatalogue.Names.Select(n => ModelCatalogue.PacksFolder + n));
        return PackCatalogue.Names.SelectMany(ModelCatalogue.LoadPack);
    }

    [Fact]
    public void Default_has_at_least_forty_models_and_every_other_pack_exactly_eight()
    {
        ModelCatalogue.Preload(PackCatalogue.Names.Select(n => ModelCatalogue.PacksFolder + n));

        Assert.True(ModelCatalogue.LoadPack("Default").Count >= 40);
        // Skip(1) stands for "all but Default", so "Default" must stay first in the list; anywhere
        // else, its forty or more models would be reported here as a wrong count.
        var wrong = PackCatalogue.Names.Skip(1).Where(p => ModelCatalogue.LoadPack(p).Count != 8).ToArray();
        Assert.Empty(wrong);
        // The total is pinned: adding or removing a pack means changing this number too.
        Assert.Equal(143, PackCatalogue.Names.Count);
    }

    [Fact]
    public void Model_names_are_unique_across_the_packs_and_the_tutorial()
    {
        var names = AllPackModels().Concat(PackCatalogue.TutorialModels()).Select(m => m.Name).ToArray();

        var repeated = names.GroupBy(n => n).Where(g => g.Count() > 1).Select(g => g.Key).ToArray();
        Assert.Empty(repeated);
    }

    [Fact]
    public void Every_model_fits_its_budgets_and_is_about_one_unit_across()
    {
        var faults = new List<string>();
        foreach (var m in AllPackModels().Concat(PackCatalogue.TutorialModels()))
        {
            var size = m.Mesh.BoundsMax - m.Mesh.BoundsMin;
            // The longest side counts, whichever axis it lies on: a box of 0.3 x 1.1 x 0.5 is 1.1
            // across and passes.
            float across = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
            if (m.Mesh.TriangleCount > 1000) faults.Add($"{m.Name}: {m.Mesh.TriangleCount} triangles");
            if (m.Mesh.VertexCount > 600) faults.Add($"{m.Name}: {m.Mesh.VertexCount} vertices");
            if (m.ColliderPoints.Length > 64) faults.Add($"{m.Name}: {m.ColliderPoints.Length} collider points");
            if (across is < 0.8f or > 1.4f) faults.Add($"{m.Name}: {across:0.00} across");
        }
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }

    [Fact]
    public void Every_collider_holds_its_whole_mesh_and_has_volume()
    {
        var faults = new List<string>();
        foreach (var m in AllPackModels().Concat(PackCatalogue.TutorialModels()).Concat(ModelCatalogue.Load(PackCatalogue.SceneFolder)))
        {
            var hull = PointHull.Build(m.ColliderPoints);
            var size = m.Mesh.BoundsMax - m.Mesh.BoundsMin;
            // Rounding can put a vertex on the hull's surface slightly outside it. The slack is
            // 0.0001 up to a diagonal of 1 and grows with larger models, to 0.001 at a diagonal of
            // 10.
            float tolerance = 1e-4f * MathF.Max(1f, size.Length());
            // A hull with under a thousandth of its mesh box's volume counts as flat: for a 1 x 1
            // x 1 box the least allowed is 0.001.
            if (!hull.HasVolume || hull.Volume < 1e-3f * size.X * size.Y * size.Z)
            {
                faults.Add($"{m.Name}: collider volume {hull.Volume}");
                continue;
            }
            try
            {
                // Reading the property is the check: an ArgumentException becomes a fault in the
                // list, while another kind of exception ends the test.
                _ = m.Hull;
            }
            catch (ArgumentException e)
            {
                faults.Add($"{m.Name}: the physics refuses its points ({e.Message})");
            }
            int outside = m.Mesh.Positions.Count(v => !hull.Contains(v, tolerance));
            if (outside > 0) faults.Add($"{m.Name}: {outside} vertices outside its collider");
        }
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }

    [Fact]
    public void Every_model_keeps_the_name_and_place_saved_games_and_pack_progress_know_it_by()
    {
        // A saved level names its models by their place in the level's list, built from the packs in order;
        // a match tells objects apart by name. Renaming, dropping or reordering one breaks both.
        string path = Path.Combine(AppContext.BaseDirectory, "Catalogue", "Fixtures", "model-names.txt");
        var faults = new List<string>();
        foreach (var line in File.ReadLines(path).Where(l => !l.StartsWith('#')))
        {
            // A line reads "Pack: first second". The + 2 steps over the colon and the one space
            // after it.
            var (pack, names) = (line[..line.IndexOf(':')], line[(line.IndexOf(':') + 2)..].Split(' '));
            var models = ModelCatalogue.LoadPack(pack).Select(m => m.Name).ToArray();
            // Only listed positions are compared, so models appended to a pack pass, while one
            // inserted earlier shifts the names after it and each shifted name is reported.
            for (int i = 0; i < names.Length; i++)
                if (i >= models.Length || models[i] != names[i]) faults.Add($"{pack} #{i}: {names[i]} is now {(i < models.Length ? models[i] : "gone")}");
        }
        Assert.True(faults.Count == 0, string.Join("; ", faults.Take(30)));
    }

    [Fact]
    public void There_are_two_to_four_tutorial_models()
    {
        Assert.InRange(PackCatalogue.TutorialModels().Count, 2, 4);
    }

    [Fact]
    public void Models_are_told_apart_by_outline_not_only_colour_within_each_pack()
    {
        // Two models whose top-down footprints have nearly the same size and proportions are likely the same
        // shape in another colour; within a pack that would leave colour-blind players guessing.
        var faults = new List<string>();
        foreach (var pack in PackCatalogue.Names)
        {
            var models = ModelCatalogue.LoadPack(pack);
            for (int i = 0; i < models.Count; i++)
                for (int j = i + 1; j < models.Count; j++)
                    if (SameSilhouette(models[i], models[j])) faults.Add($"{pack}: {models[i].Name} and {models[j].Name}");
        }
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }

    /// <summary>
    /// Both measures must be close. Two models filling the same 1 x 1 x 1 box with collider volumes
    /// of 1.0 and 0.5 still count as different.
    /// </summary>
    private static bool SameSilhouette(ModelTemplate a, ModelTemplate b)
    {
        var sa = Sorted(a.Mesh.BoundsMax - a.Mesh.BoundsMin);
        var sb = Sorted(b.Mesh.BoundsMax - b.Mesh.BoundsMin);
        bool sameBox = Vector3.Distance(sa, sb) < 0.02f;
        bool sameHull = MathF.Abs(PointHull.Build(a.ColliderPoints).Volume - PointHull.Build(b.ColliderPoints).Volume) < 0.005f;
        return sameBox && sameHull;
    }

    /// <summary>
    /// Sorting makes the comparison ignore which axis a side lies along: 1 x 0.5 x 0.3 and 0.3 x 1
    /// x 0.5 both become (0.3, 0.5, 1), at distance 0.
    /// </summary>
    private static Vector3 Sorted(Vector3 v)
    {
        float[] s = [v.X, v.Y, v.Z];
        Array.Sort(s);
        return new Vector3(s[0], s[1], s[2]);
    }
}

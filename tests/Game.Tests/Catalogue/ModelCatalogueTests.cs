/*
 * Exercises how ModelCatalogue loads, caches and reports on model folders, using temporary packs
 * from FixturePacks in place of the shipped ones. Errors are read back through LogRecorder, which
 * must be in place before the load that is expected to log. The tests cover repeated and
 * concurrent loads, then bad models, unreadable files and clashing names.
 */
using Pairfall.Engine.Diagnostics;
using Pairfall.Game.Level.Catalogue;
using Pairfall.Game.Tests.Level;

namespace Pairfall.Game.Tests.Catalogue;

public class ModelCatalogueTests
{
    [Fact]
    public void A_folder_loads_once_and_gives_the_same_templates_again()
    {
        using var fixture = new FixturePacks(1);

        var first = ModelCatalogue.LoadPack("Default");
        // The full path with a trailing slash must reach the same cached list as the short pack
        // name, and Folder is stored without the slash.
        var again = ModelCatalogue.Load("Packs/Default/");

        Assert.Same(first, again);
        Assert.Equal("Packs/Default", first[0].Folder);
    }

    [Fact]
    public async Task A_load_while_the_folder_is_read_ahead_waits_for_it_and_gets_the_same_templates()
    {
        using var fixture = new FixturePacks(1);
        using var log = new LogRecorder();
        // Repeated: the load on this thread meets the worker at different points of its reading.
        for (int round = 0; round < 20; round++)
        {
            // Without clearing, every round after the first would find the folder loaded and there
            // would be no race to test.
            ModelCatalogue.ClearCache();
            var ahead = ModelCatalogue.PreloadInBackground(["Packs/Default", "Packs/" + Pairfall.Game.Level.NewPackController.packNames[0]]);

            var loaded = ModelCatalogue.LoadPack("Default");
            // The limit turns a deadlock between the two loads into a failed test instead of a
            // hang.
            await ahead.WaitAsync(TimeSpan.FromSeconds(30));

            Assert.Equal(["D0", "D1", "D2"], loaded.Select(m => m.Name));
            // Read twice, the folder's later templates would not be the ones this thread was given.
            Assert.Same(loaded, ModelCatalogue.LoadPack("Default"));
        }
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_bad_model_is_skipped_and_its_neighbours_still_load()
    {
        using var fixture = new FixturePacks(0);
        using var log = new LogRecorder();
        string dir = Path.Combine(fixture.Root, "Packs", "Mixed");
        Directory.CreateDirectory(dir);
        // NoColour fails because its colour is the word "blue", and Flat because one side is zero.
        // Each gives one error, and the good models on either side keep their file order.
        File.WriteAllText(Path.Combine(dir, "models.json"), """
            {"models":[
              {"name":"Good","parts":[{"shape":"sphere"}]},
              {"name":"NoColour","parts":[{"shape":"sphere","color":"blue"}]},
              {"name":"Flat","parts":[{"shape":"box","size":[1,0,1]}]},
              {"name":"AlsoGood","parts":[{"shape":"cone"}]}
            ]}
            """);

        var models = ModelCatalogue.LoadPack("Mixed");

        Assert.Equal(["Good", "AlsoGood"], models.Select(m => m.Name));
        Assert.Equal(2, log.Errors.Count(e => e.Contains("Skipped a model of Packs/Mixed")));
    }

    [Fact]
    public void A_file_that_is_not_json_is_logged_and_the_folder_is_empty()
    {
        using var fixture = new FixturePacks(0);
        using var log = new LogRecorder();
        string dir = Path.Combine(fixture.Root, "Packs", "Broken");
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "models.json"), "{ not json");

        Assert.Empty(ModelCatalogue.LoadPack("Broken"));
        Assert.Contains(log.Errors, e => e.Contains("models.json"));
        // A folder that does not exist also yields an empty list, not an exception.
        Assert.Empty(ModelCatalogue.LoadPack("Missing"));
    }

    [Fact]
    public void A_name_used_by_two_packs_is_reported()
    {
        using var fixture = new FixturePacks(0);
        using var log = new LogRecorder();
        fixture.Write("Packs/Pack01", "D1");

        // Default goes first and claims D1, so the error names Pack01, the later folder.
        ModelCatalogue.LoadPack("Default");
        ModelCatalogue.LoadPack("Pack01");

        Assert.Contains(log.Errors, e => e.Contains("D1") && e.Contains("Packs/Pack01"));
    }
}

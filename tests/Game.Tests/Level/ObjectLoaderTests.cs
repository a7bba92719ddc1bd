/*
 * Follows ObjectLoader as it splits models into a general list (Default plus older packs) and a
 * temporary list holding the newest, featured pack. InitPrefab builds both from the pack total in
 * the store, so tests write the store before calling it; UpDateTempPrefabs and
 * CheckAndMergePrefabsAndTempPrefabs later move models from the featured list to the general one.
 * The loader's pool and level source are static, so a test that replaces them must see them put
 * back.
 */
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Storage;
using Pairfall.Game.Level;

namespace Pairfall.Game.Tests.Level;

public class ObjectLoaderTests
{
    private static ObjectLoader NewLoader() => new SceneObject("Loader").AddComponent<ObjectLoader>();

    private static string[] Names(IEnumerable<Pairfall.Game.Level.Catalogue.ModelTemplate> models) => models.Select(m => m.Name).ToArray();

    [Fact]
    public void A_first_time_player_has_default_alone_and_the_store_says_no_packs()
    {
        using var host = new HeadlessHost();
        using var fixture = new FixturePacks();

        var loader = NewLoader();
        loader.InitPrefab();

        Assert.True(PlayerPrefs.HasKey("totalPack"));
        // The fixture also wrote four packs to disk, so their absence shows that the stored total
        // decides what is loaded, not the folders found.
        Assert.Equal(["D0", "D1", "D2"], Names(loader.GetPrefabs()));
        Assert.Empty(loader.GetTempPrefabs());
    }

    [Fact]
    public void With_three_packs_the_older_two_join_default_and_the_newest_is_featured_and_only_general_models_are_warmed()
    {
        using var host = new HeadlessHost();
        using var fixture = new FixturePacks();
        var pool = new RecordingPool();
        // Set before InitPrefab, which does the warming; the fixture's Dispose clears it again.
        ObjectLoader.Pool = pool;
        PlayerPrefs.SetInt("totalPack", 3);

        var loader = NewLoader();
        loader.InitPrefab();

        // Order matters, because GetModel picks by position: Default comes first, then the packs
        // from oldest to newest.
        Assert.Equal(["D0", "D1", "D2", "P1a", "P1b", "P2a", "P2b"], Names(loader.GetPrefabs()));
        Assert.Equal(["P3a", "P3b"], Names(loader.GetTempPrefabs()));
        // Each general model is warmed by two spawns followed by one despawn of them all, three
        // calls in total, so 7 models make 21.
        Assert.Equal(["spawn D0", "spawn D0", "despawn D0"], pool.Calls.Take(3));
        Assert.Equal(7 * 3, pool.Calls.Count);
        Assert.DoesNotContain(pool.Calls, c => c.Contains("P3"));
    }

    [Fact]
    public void Without_a_pool_warming_is_skipped_with_a_warning()
    {
        using var host = new HeadlessHost();
        using var fixture = new FixturePacks();
        using var log = new LogRecorder();

        // Relies on ObjectLoader.Pool being null, which is why the fixture and PoolTests both
        // reset it on dispose. InitPrefab must also get through without throwing.
        NewLoader().InitPrefab();

        Assert.Contains(log.Warnings, w => w.Contains("no object pool"));
    }

    [Fact]
    public void A_pack_unlocked_at_level_30_stays_featured_to_level_40_and_merges_at_41()
    {
        using var host = new HeadlessHost();
        using var fixture = new FixturePacks();
        int level = 30;
        // The lambda captures the variable, not its value, so each later assignment to level
        // changes what the loader sees.
        ObjectLoader.CurrentLevel = () => level;
        try
        {
            var loader = NewLoader();
            loader.InitPrefab();
            NewPackController.IncreaseTotalPackUnlocked();
            NewPackController.OnPackUnlock(30);
            loader.UpDateTempPrefabs(NewPackController.packNames[0]);

            // Reuses the captured variable instead of declaring a new one; a separate loop
            // variable would leave the loader at level 30.
            for (level = 31; level <= 40; level++)
            {
                loader.CheckAndMergePrefabsAndTempPrefabs();
                Assert.Equal(2, loader.GetTempPrefabs().Count);
            }
            // 41 - 30 = 11 is past the ten-level window, so the two models move behind Default.
            level = 41;
            loader.CheckAndMergePrefabsAndTempPrefabs();

            Assert.Empty(loader.GetTempPrefabs());
            Assert.Equal(["D0", "D1", "D2", "P1a", "P1b"], Names(loader.GetPrefabs()));
        }
        finally
        {
            // The fixture does not touch CurrentLevel, so without this a failed assertion would
            // leave later tests reading this test's variable.
            ObjectLoader.CurrentLevel = () => PlayerPrefs.GetInt("level", 0);
        }
    }

    [Fact]
    public void A_new_unlock_sends_the_featured_pack_to_the_general_list_at_once()
    {
        using var host = new HeadlessHost();
        using var fixture = new FixturePacks();
        PlayerPrefs.SetInt("totalPack", 1);
        var loader = NewLoader();
        loader.InitPrefab();

        // Pack01 was featured by InitPrefab; featuring Pack02 pushes it out with no look at the
        // ten-level window, as only one pack is featured at a time.
        loader.UpDateTempPrefabs(NewPackController.packNames[1]);

        Assert.Equal(["D0", "D1", "D2", "P1a", "P1b"], Names(loader.GetPrefabs()));
        Assert.Equal(["P2a", "P2b"], Names(loader.GetTempPrefabs()));
    }

    [Fact]
    public void Models_are_chosen_from_the_start_index_in_the_store()
    {
        using var host = new HeadlessHost();
        using var fixture = new FixturePacks();
        PlayerPrefs.SetInt("totalPack", 2);
        // The start index rotates only the five general models; the featured pair keeps indices 0
        // and 1 whatever its value.
        PlayerPrefs.SetInt("startIndex", 4);
        var loader = NewLoader();
        loader.InitPrefab();

        // Featured P2a, P2b first; then general (i + 4 - 2) mod 5 over D0 D1 D2 P1a P1b.
        Assert.Equal(["P2a", "P2b", "P1b", "D0", "D1", "D2"], Enumerable.Range(0, 6).Select(i => loader.GetModel(i)!.Name));
    }

    [Fact]
    public void More_packs_in_the_store_than_exist_are_capped_with_a_warning()
    {
        using var host = new HeadlessHost();
        using var fixture = new FixturePacks(0);
        using var log = new LogRecorder();
        PlayerPrefs.SetInt("totalPack", 500);

        var loader = NewLoader();
        loader.InitPrefab();

        Assert.Contains(log.Warnings, w => w.Contains("500"));
        // No pack folder exists in this fixture, so the packs left after capping add no models and
        // raise no error.
        Assert.Equal(["D0", "D1", "D2"], Names(loader.GetPrefabs()));
    }
}

/*
 * Tests the unlocking of model packs with two small packs written into the shared asset folder:
 * Pack01 with eight models and Pack02 with three. The constructor writes them and clears the
 * catalogue cache, and Dispose deletes them. The tests then set the pack counters in PlayerPrefs,
 * load a popup and compare its bar, stands and previews with the packs on disk.
 */
using Pairfall.Engine.Resources;
using Pairfall.Engine.Storage;
using Pairfall.Game.Level;
using Pairfall.Game.Level.Catalogue;
using Pairfall.Game.Screens;

namespace Pairfall.Game.Tests.Screens;

public sealed class NewPackScreenTests : IDisposable
{
    private readonly ScreenTestKit _kit = new();

    public NewPackScreenTests()
    {
        WritePack("Pack01", 8);
        WritePack("Pack02", 3);
        // Cleared after the files are written, so that a catalogue cached by an earlier test
        // cannot hide the new packs.
        ModelCatalogue.ClearCache();
    }

    public void Dispose()
    {
        // The fixture's assets are shared by the other tests of the run: take the packs away again.
        foreach (var name in new[] { "Pack01", "Pack02" }) Directory.Delete(Path.Combine(Assets.Root, "Packs", name), recursive: true);
        _kit.Dispose();
    }

    private static void WritePack(string name, int count)
    {
        string folder = Path.Combine(Assets.Root, "Packs", name);
        Directory.CreateDirectory(folder);
        // Blue rises by 20 per model and is written as two hex digits, so index 0 gives #408014
        // and index 7 gives #4080a0. The count must stay at 12 or below, since index 12 would need
        // a third digit.
        var models = Enumerable.Range(0, count).Select(i =>
            $$"""{"name": "{{name}}Ball{{i}}", "parts": [{"shape": "sphere", "size": [0.8, 0.8, 0.8], "color": "#4080{{i * 20 + 20:x2}}"}]}""");
        File.WriteAllText(Path.Combine(folder, "models.json"), "{\"theme\": \"test-balls\", \"models\": [" + string.Join(",", models) + "]}");
    }

    /// <summary>
    /// The halves show the rule: 12.5 goes down to 12 and 37.5 goes up to 38, the even neighbour
    /// both times.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "%50")]
    [InlineData(0.125f, "%12")]
    [InlineData(0.375f, "%38")]
    [InlineData(1f, "%100")]
    public void The_percentage_rounds_halves_to_the_even_neighbour(float value, string text) =>
        Assert.Equal(text, StateNewPackProgress.Percent(value));

    [Fact]
    public void The_full_bar_unlocks_the_pack_at_once_then_shows_its_eight_models_and_ok_leads_to_clear()
    {
        // The first pack needs two levels; the second is just won.
        PlayerPrefs.SetInt(NewPackController.levelProgressUnlockPackKey, 2);
        var loader = ObjectLoader.Instance;
        // Counted before the unlock, because the pack's models must go to the temporary prefabs
        // and leave the general list at this size.
        int general = loader.GetPrefabs().Count;
        _kit.Manager.LoadPopup(ScreenNames.NewPackProgress);
        _kit.Level.Host.RunFrames(2);
        var progress = _kit.Popup<StateNewPackProgress>(ScreenNames.NewPackProgress);
        // The bar starts from the share before the latest win, one level of two, and reaches 100
        // after about two seconds.
        Assert.Equal("%50", progress.PercentText.Text);
        Assert.Equal(0.5f, progress.Bar.FillAmount);

        // Unlocked on entry: the next level already gets the new pack's models.
        Assert.Equal(1, NewPackController.GetTotalPackUnlocked());
        Assert.Equal(0, NewPackController.GetLevelProgressUnlockPack());
        Assert.Equal(ModelCatalogue.LoadPack("Pack01"), loader.GetTempPrefabs());
        Assert.Equal(general, loader.GetPrefabs().Count);

        _kit.Level.Host.RunFor(2.05);
        Assert.Equal("%100", progress.PercentText.Text);
        Assert.Equal(1f, progress.Bar.FillAmount);
        _kit.WaitForPopup(ScreenNames.NewPack, 3);
        var pack = _kit.Popup<StateNewPack>(ScreenNames.NewPack);
        Assert.Equal(8, pack.ShowingObjects.Count);
        Assert.All(pack.Previews, p => Assert.NotNull(p.Mesh));
        Assert.Contains("Achievement 2", _kit.Level.Host.Audio.OneShots.Select(p => p.Clip));
        _kit.Level.Host.RunFor(1);
        Assert.All(pack.NewObjectsParent, s => Assert.Equal(StateNewPack.STAND_SHOW_SCALE, s.LocalScale.X));

        _kit.Tap(pack.OkButton);
        _kit.WaitForPopup(ScreenNames.Clear, 3);
        Assert.Empty(pack.ShowingObjects);
        Assert.All(pack.Previews, p => Assert.Null(p.Mesh));
        Assert.All(pack.NewObjectsParent, s => Assert.Equal(1f, s.LocalScale.X));
    }

    [Fact]
    public void A_pack_of_other_than_eight_models_shows_empty_stands()
    {
        // Two unlocked packs make Pack02 the one on show. Its three models are loaded as preview
        // objects, but none is placed on a stand.
        PlayerPrefs.SetInt(NewPackController.totalPackUnlockKey, 2);
        _kit.Manager.LoadPopup(ScreenNames.NewPack);
        _kit.WaitForPopup(ScreenNames.NewPack, 3);
        var pack = _kit.Popup<StateNewPack>(ScreenNames.NewPack);
        Assert.Equal(3, pack.PreviewObjects.Count);
        Assert.Empty(pack.ShowingObjects);
        Assert.All(pack.Previews, p => Assert.Null(p.Mesh));
    }
}

using Pairfall.Game.Level;
using Pairfall.Game.Profile;
using Pairfall.Game.Screens;
using Pairfall.Game.Tests.Screens;

namespace Pairfall.Game.Tests.Audio;

public sealed class LevelSoundsTests
{
    private static readonly string[] SpawnClips = ["Spawn_01", "Spawn_02", "Spawn_03"];

    [Fact]
    public void A_cleared_level_sounds_the_press_the_heap_each_pick_and_merge_the_last_seconds_and_the_win_in_order()
    {
        const int pairs = 4;
        using var kit = new ScreenTestKit(pairs: pairs, seconds: 7);
        kit.Level.Host.Scene.FindFirst<SoundSpawnObjects>()!.Clips.AddRange(SpawnClips);
        // The second level: before the star multiplier and the piggy bank, so the win leads straight to "Clear".
        GameData.SetCurrentLevel(1);
        kit.Tap(kit.Home.PlayButton);
        int from = kit.Level.Host.Audio.OneShots.Count;
        kit.Tap(kit.Popup<StateBoosterSelection>(ScreenNames.BoosterSelect).ButtonPlay);
        kit.Bot();
        kit.WaitForPopup(ScreenNames.Clear, 30);
        kit.Level.Host.RunFor(1);
        var heard = kit.Level.Host.Audio.OneShots.Skip(from).Select(p => p.Clip).ToList();
        string all = string.Join(" | ", heard);

        // The button press, then the heap pouring in, before any object is touched.
        Assert.Equal("Button2", heard[0]);
        Assert.Equal(SpawnClips, heard.Where(SpawnClips.Contains));
        int lastSpawn = heard.LastIndexOf(SpawnClips[^1]);
        Assert.True(lastSpawn < heard.IndexOf("Pop Sound"), all);

        // Each pair: its objects pop as they are picked, then the pair merges.
        var merges = heard.Select((clip, i) => (clip, i)).Where(x => x.clip == "Appear_01").Select(x => x.i).ToList();
        Assert.Equal(pairs, merges.Count);
        int previous = lastSpawn;
        foreach (int merge in merges)
        {
            Assert.Contains("Pop Sound", heard.GetRange(previous + 1, merge - previous - 1));
            previous = merge;
        }

        // With seven seconds on the clock, the last ones tick while play goes on; the level is won, not lost.
        int ticks = heard.Count(c => c == "Clock");
        Assert.InRange(ticks, 1, 5);
        Assert.True(heard.LastIndexOf("Clock") < merges[^1], all);
        Assert.DoesNotContain("ClockEnd", heard);
        Assert.DoesNotContain("ui_decline", heard);

        // The level's stars are counted up, then the clear screen's win plays last.
        Assert.Equal(["Counter_one_shot", "Win Orchestral"], heard.Skip(merges[^1] + 1).Distinct());
        Assert.Equal("Win Orchestral", heard[^1]);
        Assert.Single(heard, c => c == "Win Orchestral");
    }
}

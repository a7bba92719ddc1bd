/*
 * Plays levels through a ScreenTestKit, saves them and resumes them, to check what a snapshot
 * holds, when none may be kept and what becomes of one that cannot be played. The snapshot text
 * passes through GameData: a test stores it with SaveGame, sets the current level and then starts
 * play, either directly through Resume or with the play button on home. Crafted builds a playable
 * snapshot without playing, and the tests for bad input spoil it in one way or another. The reward
 * hook and the collection switch are static, so tests that change them put them back in a finally
 * block.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Mathematics;
using Pairfall.Game.Level;
using Pairfall.Game.Match;
using Pairfall.Game.Profile;
using Pairfall.Game.Profile.Snapshot;
using Pairfall.Game.RemoteConfig;
using Pairfall.Game.Screens;
using Pairfall.Game.Tests.Screens;
using RewardCheckPoint;

namespace Pairfall.Game.Tests.Profile;

public class LevelSnapshotTests
{
    /// <summary>
    /// Taps the first object of the heap and then the first other one with the same Index, which is
    /// what makes two objects a pair. The game time after the second tap lets the match finish
    /// before the caller looks at the heap. The heap must hold a partner for its first object, or
    /// First throws.
    /// </summary>
    private static void MatchOnePair(ScreenTestKit kit)
    {
        var heap = kit.Level.Logic.DragableObjects;
        var a = heap[0];
        var b = heap.First(o => o != a && o.Index == a.Index);
        kit.Level.Tap(a);
        kit.Level.Host.RunFor(0.2);
        kit.Level.Tap(b);
        kit.Level.Host.RunFor(1.5);
    }

    // Home as the pause screen's home button leaves for it: input closed, then the home screen.
    private static void PressPlayOnHome(ScreenTestKit kit)
    {
        kit.Level.Game.OnPause();
        kit.Manager.LoadState(ScreenNames.Home);
        kit.Level.Host.RunFor(1);
        // An offer may greet the player on home; it is closed first.
        if (kit.Manager.AnyShowingPopup()) kit.Manager.ExitPopUpAll();
        kit.Level.Host.RunUntil(() => !kit.Manager.IsBusy && !kit.Manager.AnyShowingPopup(), 3, "home");
        // The old run must have ended here. Otherwise the wait for IsStarted after the tap would
        // be met at once, without anything having been resumed.
        Assert.False(kit.Level.Game.IsStarted);
        kit.Tap(kit.Home.PlayButton, settle: 0.1);
        kit.Level.Host.RunUntil(() => kit.Level.Game.IsStarted, 3, "the level to be resumed");
    }

    /// <summary>
    /// The angle in degrees between two rotations, compared as quaternions because different Euler
    /// angles can describe the same rotation (0 and 360, for one). Abs is needed since q and -q are
    /// the same rotation, and Min keeps a rounding error above 1 from turning Acos into NaN. For a
    /// quarter turn the dot product is about 0.707, its Acos is 45 degrees, and doubled that gives
    /// 90.
    /// </summary>
    private static float AngleBetween(Vector3 eulerA, Vector3 eulerB)
    {
        var qa = Euler.ToQuaternion(eulerA);
        var qb = Euler.ToQuaternion(eulerB);
        float dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(qa, qb)));
        return 2f * MathF.Acos(dot) * 180f / MathF.PI;
    }

    [Fact]
    public void A_saved_level_comes_back_on_home_play_with_its_heap_tray_clock_and_stars()
    {
        using var kit = new ScreenTestKit(pairs: 6, seconds: 200);
        kit.Level.StartLevel(3);
        kit.Level.Host.RunFor(2);
        MatchOnePair(kit);
        kit.Game.StarCount = 7;
        kit.Level.Host.RunFor(1);

        SaveLoadManager.CheckAndSaveGame();
        // The values are copied now, because the heap will hold other objects once level 5 has
        // started.
        var heap = kit.Level.Logic.DragableObjects.Select(o => (o.Index, o.Transform.Position, o.Transform.LocalEulerAngles)).ToList();
        var tray = CardListManager.Instance.DragableObjects.Select(o => o.Index).ToList();
        var clock = kit.Level.Main.Clock;
        float remain = clock.RemainTime, max = clock.MAXTime;
        string text = GameData.GetGameData();
        // Six pairs are twelve objects. The match took two of them from the heap and left one in
        // the tray.
        Assert.Equal(10, heap.Count);
        Assert.Single(tray);

        // The members, in their order, and each object's.
        var root = JsonNode.Parse(text)!.AsObject();
        // Names and order are both compared, so renaming, adding or moving a member of the stored
        // text fails here.
        Assert.Equal(["remainTime", "maxTime", "starCount", "objectCount", "rewardCheckPointConfig", "dragableObjs", "collectedObjects"],
            root.Select(m => m.Key));
        Assert.Equal(["posx", "posy", "posz", "rotx", "roty", "rotz", "index"], root["dragableObjs"]![0]!.AsObject().Select(m => m.Key));
        // objectCount counts the pairs the level began with, including the one already matched,
        // and not the ten objects left.
        Assert.Equal(6, (int)root["objectCount"]!);

        // Another level is played in between; the snapshot is put back as it was stored.
        kit.Level.StartLevel(5);
        // Level 5 has replaced what level 3 had in memory, so the values checked below have to
        // come from this text.
        GameData.SaveGame(text);
        GameData.SetCurrentLevel(3);
        using var log = new LogRecorder();
        PressPlayOnHome(kit);
        Assert.Empty(log.Warnings);

        var game = kit.Level.Game;
        var restored = kit.Level.Logic.DragableObjects;
        Assert.Equal(3, game.CurrentLevel);
        Assert.Equal(6, game.ObjectCount);
        Assert.Equal(heap.Select(h => h.Index), restored.Select(o => o.Index));
        for (int i = 0; i < heap.Count; i++)
        {
            // The level already runs while the helper waits for its start, so the objects get a
            // little room to settle. The same goes for the half second allowed to the clock, which
            // may have run on but must not have gained time.
            Assert.True(Vector3.Distance(heap[i].Position, restored[i].Transform.Position) < 0.05f, $"object {i} moved from {heap[i].Position} to {restored[i].Transform.Position}");
            Assert.True(AngleBetween(heap[i].LocalEulerAngles, restored[i].Transform.LocalEulerAngles) < 1f, $"object {i} turned");
        }
        Assert.Equal(tray, CardListManager.Instance.DragableObjects.Select(o => o.Index));
        Assert.Equal(max, clock.MAXTime);
        Assert.InRange(clock.RemainTime, remain - 0.5f, remain);
        Assert.Equal(7, kit.Game.StarCount);
        // Five pairs are left to match, although ObjectCount is still six.
        Assert.Equal(5, kit.Level.Logic.PairCount);
        Assert.False(game.IsSpawning);
        Assert.False(game.DisableTouch);
        // The snapshot stays until the next save or the level's end.
        Assert.True(GameData.HasSaveGame());
    }

    /// <summary>
    /// The moments at which no snapshot may be kept. Cleared and TimeUp must also remove one saved
    /// earlier in the same level.
    /// </summary>
    public enum Guard { Tutorial, Spawning, Cleared, TimeUp, Home }

    [Theory]
    [InlineData(Guard.Tutorial)]
    [InlineData(Guard.Spawning)]
    [InlineData(Guard.Cleared)]
    [InlineData(Guard.TimeUp)]
    [InlineData(Guard.Home)]
    public void Nothing_is_saved_where_a_level_could_not_be_resumed(Guard guard)
    {
        // One pair and four seconds bring both ends of a level within reach: a single match clears
        // it, and a run of six seconds outlasts the clock.
        using var kit = new ScreenTestKit(pairs: 1, seconds: 4);
        var level = kit.Level;
        switch (guard)
        {
            case Guard.Tutorial:
                level.StartLevel(0, waitForHeap: false);
                level.Host.RunFor(1.5);
                break;
            case Guard.Spawning:
                level.StartLevel(3, waitForHeap: false);
                level.Host.RunFrames(5);
                Assert.True(level.Game.IsSpawning);
                break;
            case Guard.Cleared:
                level.StartLevel(3);
                // A save succeeds first, so the check after the switch proves that the level's end
                // removed it and not merely that none was made.
                SaveLoadManager.CheckAndSaveGame();
                Assert.True(GameData.HasSaveGame());
                MatchOnePair(kit);
                Assert.True(level.Logic.IsComplete);
                break;
            case Guard.TimeUp:
                level.StartLevel(3);
                SaveLoadManager.CheckAndSaveGame();
                Assert.True(GameData.HasSaveGame());
                level.Host.RunFor(6);
                Assert.True(level.Main.Clock.IsTimeUp);
                break;
            case Guard.Home:
                level.StartLevel(3);
                kit.Manager.LoadState(ScreenNames.Home);
                level.Host.RunFor(1);
                break;
        }
        Assert.False(GameData.HasSaveGame());

        // Both ways to save are tried, going to the background and the direct call, and neither
        // may leave a snapshot.
        level.Host.GoToBackground();
        SaveLoadManager.CheckAndSaveGame();
        Assert.False(GameData.HasSaveGame());
        level.Host.ComeBack();

        if (guard != Guard.Spawning) return;
        // Once the heap has landed, the same moment saves.
        level.Host.RunUntil(() => !level.Game.IsSpawning, 10, "the heap");
        // Going to the background is enough to save here, without a call to CheckAndSaveGame.
        level.Host.GoToBackground();
        Assert.True(GameData.HasSaveGame());
    }

    /// <summary>
    /// Builds a snapshot with pairsLeft pairs in the heap of a level of levelPairs. Objects lie in
    /// rows of eight and two neighbours share a model: objects 0 and 1 get Index 0, 2 and 3 get 1,
    /// and from the 13th pair on the models repeat, which keeps each count even. Object 9 lies at x
    /// -2.9, z -5.4. The default tray of two needs at least two pairs already made, so levelPairs
    /// must exceed pairsLeft by two for the result to be playable.
    /// </summary>
    internal static LevelSnapshot Crafted(int pairsLeft, int levelPairs, int[]? collected = null) => new()
    {
        RemainTime = 80f,
        MaxTime = 120f,
        StarCount = 3,
        ObjectCount = levelPairs,
        RewardCheckPointConfig = "{\"points\": [3, 6]}",
        DragableObjs = Enumerable.Range(0, pairsLeft * 2)
            .Select(i => new SnapshotObject(new Vector3(-4f + (i % 8) * 1.1f, 0.5f, -7f + (i / 8) * 1.6f), new Vector3(0f, i * 10f, 0f), (i / 2) % 12))
            .ToList(),
        CollectedObjects = [.. collected ?? [5, 6]],
    };

    /// <summary>
    /// Resumes the text as level 3 without passing through home. The text and the level number are
    /// stored first, since the click on play is what takes them up.
    /// </summary>
    private static void Resume(ScreenTestKit kit, string text)
    {
        GameData.SaveGame(text);
        GameData.SetCurrentLevel(3);
        kit.Level.EnterPlay();
        kit.Level.Game.OnPlayClicked();
    }

    [Fact]
    public void The_reward_bar_is_restored_with_the_pairs_already_matched()
    {
        using var kit = new ScreenTestKit();
        var calls = new List<(int Matched, int Pairs, string Config)>();
        // The hook is static: it is kept here and put back even if the resume throws, so that
        // later tests do not report into this list.
        var before = RewardProgress.OnRestore;
        RewardProgress.OnRestore = (m, p, c) => calls.Add((m, p, c));
        try
        {
            Resume(kit, new LevelSnapshotJson().Write(Crafted(20, 64)));
        }
        finally
        {
            RewardProgress.OnRestore = before;
        }
        // 64 pairs in the level less the 20 still in the heap makes 44 matched. The config arrives
        // as the same text that was saved.
        Assert.Equal([(44, 64, "{\"points\": [3, 6]}")], calls);
        Assert.Equal(40, kit.Level.Logic.DragableObjects.Count);
        Assert.Equal(2, CardListManager.Instance.DragableObjects.Count);
    }

    [Fact]
    public void With_collection_off_a_restored_tray_stays_empty()
    {
        using var kit = new ScreenTestKit();
        // The snapshot still carries its tray of two, so an empty tray below shows that the switch
        // was heeded on restoring. It is static too and goes back on in the finally block.
        FirebaseRemoteConfigMgr.enableCollection = false;
        try
        {
            Resume(kit, new LevelSnapshotJson().Write(Crafted(3, 6)));
        }
        finally
        {
            FirebaseRemoteConfigMgr.enableCollection = true;
        }
        Assert.Equal(6, kit.Level.Logic.DragableObjects.Count);
        Assert.Empty(CardListManager.Instance.DragableObjects);
    }

    /// <summary>
    /// Pairs of a description, used as the failure message, and a text that must be turned down.
    /// Some are spoiled as objects before writing, others in the finished text. The Replace rows
    /// rely on the writer's exact spelling, such as "remainTime":80 without a space: if that
    /// changes, nothing is replaced and the row holds a playable snapshot.
    /// </summary>
    public static TheoryData<string, string> Unplayable()
    {
        var json = new LevelSnapshotJson();
        string good = json.Write(Crafted(2, 4));
        var odd = Crafted(2, 4);
        // Takes away one of the two objects of model 1, which leaves three objects and one without
        // a partner.
        odd.DragableObjs.RemoveAt(3);
        // Three pairs in the heap of a level that claims to have only two.
        var tooMany = Crafted(3, 2);
        var gone = Crafted(2, 4);
        // Both halves of the pair get the missing model, so the count stays even and the unknown
        // Index is the only thing wrong.
        gone.DragableObjs[0] = gone.DragableObjs[0] with { Index = 500 };
        gone.DragableObjs[1] = gone.DragableObjs[1] with { Index = 500 };
        // The tray takes one object per pair made: 2 pairs of 4 are left, so 2 have been made.
        var trayTooFull = Crafted(2, 4, collected: [1, 2, 3]);
        var trayFlood = Crafted(2, 4, collected: [.. Enumerable.Repeat(1, 200_000)]);
        var trayGone = Crafted(2, 4, collected: [1, 500]);
        return new TheoryData<string, string>
        {
            { "a tray fuller than the pairs made", json.Write(trayTooFull) },
            { "a tray of 200,000 objects", json.Write(trayFlood) },
            { "a tray model no longer there", json.Write(trayGone) },
            { "truncated", good[..(good.Length / 2)] },
            { "not an object", "[1, 2, 3]" },
            { "empty object", "{}" },
            { "clock as text", good.Replace("\"remainTime\":80", "\"remainTime\":\"80\"", StringComparison.Ordinal) },
            { "odd count of a model", json.Write(odd) },
            { "more objects than pairs", json.Write(tooMany) },
            { "model no longer there", json.Write(gone) },
            { "no objects", json.Write(Crafted(0, 4)) },
            { "a clock of 3e38", good.Replace("\"remainTime\":80", "\"remainTime\":3e38", StringComparison.Ordinal) },
            { "more stars than any level gives", good.Replace("\"starCount\":3", "\"starCount\":2147483647", StringComparison.Ordinal) },
            { "more pairs than the play area holds", good.Replace("\"objectCount\":4", "\"objectCount\":1000000000", StringComparison.Ordinal) },
        };
    }

    [Theory]
    [MemberData(nameof(Unplayable))]
    public void A_snapshot_that_cannot_be_played_starts_the_level_anew_with_one_warning(string what, string text)
    {
        using var kit = new ScreenTestKit(pairs: 4);
        using var log = new LogRecorder();
        bool started = false;
        kit.Level.Game.LevelStarted += () => started = true;

        Resume(kit, text);

        Assert.True(started, what);
        Assert.Single(log.Warnings, w => w.StartsWith("[Snapshot]", StringComparison.Ordinal));
        // The bad snapshot is dropped, so the next start does not stumble over it again.
        Assert.False(GameData.HasSaveGame());
        kit.Level.Host.RunUntil(() => !kit.Level.Game.IsSpawning, 10, "the new heap");
        // Eight objects are the four pairs of the kit's own level. No row has that many in its
        // heap, so they cannot come from a snapshot.
        Assert.Equal(8, kit.Level.Logic.DragableObjects.Count);
        Assert.Equal(4, kit.Level.Logic.PairCount);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Saved_objects_outside_the_walls_are_put_back_inside_them()
    {
        using var kit = new ScreenTestKit();
        var snapshot = Crafted(4, 6);
        // Saved on a larger window, or edited: past each wall, under the floor, far above it.
        Vector3[] outside = [new(-500f, 0.5f, 0f), new(500f, 0.5f, 0f), new(0f, 0.5f, 900f), new(0f, 0.5f, -900f), new(0f, -40f, 0f), new(0f, 1e6f, 0f)];
        // Only the positions change. The models still pair up, so the snapshot stays playable and
        // all eight objects must come back.
        for (int i = 0; i < outside.Length; i++) snapshot.DragableObjs[i] = snapshot.DragableObjs[i] with { Position = outside[i] };

        Resume(kit, new LevelSnapshotJson().Write(snapshot));

        var walls = WallManager.Instance;
        var heap = kit.Level.Logic.DragableObjects;
        Assert.Equal(8, heap.Count);
        foreach (var obj in heap)
        {
            var p = obj.Transform.Position;
            Assert.False(walls.IsBeyondWalls(p, 0f), $"{p} is outside the walls");
            // One unit of slack at either end still catches the objects stored at -40 and at a
            // million.
            Assert.InRange(p.Y, -1f, SnapshotPlacement.MAX_HEIGHT + 1f);
        }
    }

    public static TheoryData<string, bool> FromHome()
    {
        var json = new LevelSnapshotJson();
        string good = json.Write(Crafted(2, 4));
        var gone = Crafted(2, 4);
        gone.DragableObjs[0] = gone.DragableObjs[0] with { Index = 500 };
        gone.DragableObjs[1] = gone.DragableObjs[1] with { Index = 500 };
        // text, whether it can be read at all (an unreadable one goes through the booster selection)
        return new TheoryData<string, bool>
        {
            { good[..(good.Length / 2)], false },
            { "[1, 2, 3]", false },
            { json.Write(gone), true },
        };
    }

    [Theory]
    [MemberData(nameof(FromHome))]
    public void A_snapshot_that_cannot_be_played_from_home_starts_the_level_once_the_usual_way(string text, bool readable)
    {
        using var kit = new ScreenTestKit(pairs: 4);
        GameData.SaveGame(text);
        GameData.SetCurrentLevel(3);
        // Events recorded before the tap are skipped below, so that only those of this start are
        // counted.
        int before = kit.Level.Events.Events.Count;

        kit.Tap(kit.Home.PlayButton, 1);
        // Text that cannot be read leads to the booster selection, as for a level without a
        // snapshot. A readable one with a missing model starts the level directly, with no popup
        // to answer.
        if (!readable)
        {
            kit.WaitForPopup(ScreenNames.BoosterSelect, 3);
            kit.Tap(kit.Popup<StateBoosterSelection>(ScreenNames.BoosterSelect).ButtonPlay);
        }
        kit.Level.Host.RunUntil(() => kit.Level.Game.IsStarted && !kit.Level.Game.IsSpawning, 10, "the new level");

        var names = kit.Level.Events.Names.Skip(before).ToList();
        // A resume that fails and then starts anew could report the start twice. Exactly one of
        // the two events is allowed.
        Assert.Single(names, n => n is "PlayWithInternet" or "PlayWithoutInternet");
        // These two events come only with the way through the booster selection, hence once for
        // unreadable text and not at all for readable.
        Assert.Equal(readable ? 0 : 1, names.Count(n => n == "COMPLETE_NEXT"));
        Assert.Equal(readable ? 0 : 1, names.Count(n => n == "level_start"));
        Assert.False(GameData.HasSaveGame());
        Assert.Equal(8, kit.Level.Logic.DragableObjects.Count);
    }
}

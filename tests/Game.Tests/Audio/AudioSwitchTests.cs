/*
 * Exercises the sound, vibrate and music switches and the audio system behind them, using a
 * headless host that records effects, music and haptics instead of playing them. Each test gets a
 * fresh game state, makes the host's scene current and then initialises the audio system. Clicking
 * a switch flips a stored setting, which later play or haptic calls consult. Time passes only when
 * a test runs the host, so effect lifetimes can be checked exactly.
 */
using Pairfall.Engine.Haptics;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Storage;
using Pairfall.Game.Audio;
using Pairfall.Game.Profile;
using Pairfall.Game.Tests.Support;

namespace Pairfall.Game.Tests.Audio;

public sealed class AudioSwitchTests : FreshGameState
{
    private readonly HeadlessHost _host = new();

    public AudioSwitchTests()
    {
        _host.Scene.MakeCurrent();
        AudioSystem.Init();
    }

    public override void Dispose()
    {
        _host.Dispose();
        base.Dispose();
    }

    private T Switch<T>() where T : ToggleButton, new() => new SceneObject(typeof(T).Name, _host.Scene).AddComponent<T>();

    [Fact]
    public void The_three_switches_persist_across_a_restart_of_the_game()
    {
        string path = Path.Combine(Path.GetTempPath(), $"pairfall-switches-{Guid.NewGuid():N}.db");
        try
        {
            using (var store = new SqliteKeyValueStore(path))
            {
                PlayerPrefs.Use(store);
                Switch<ButtonSound>().OnClicked();
                Switch<ButtonVibrate>().OnClicked();
                Switch<ButtonMusic>().OnClicked();
            }
            // Swapping in an empty store before reopening the file ensures that the values read
            // below come from disk and not from memory.
            PlayerPrefs.Use(new MemoryKeyValueStore());
            using (var reopened = new SqliteKeyValueStore(path))
            {
                PlayerPrefs.Use(reopened);
                // Sound and vibrate start on and music starts off, so one click on each gives
                // false, false, true.
                Assert.Equal((false, false, true), (GameData.GetIsSound(), GameData.GetIsVibrate(), GameData.GetIsMusic()));
            }
        }
        finally
        {
            PlayerPrefs.Use(new MemoryKeyValueStore());
            // The pattern also matches side files that SQLite may leave next to the database under
            // the same name.
            foreach (var file in Directory.GetFiles(Path.GetTempPath(), Path.GetFileName(path) + "*")) File.Delete(file);
        }
    }

    [Fact]
    public void Sound_off_makes_no_effects_at_all_and_effects_already_playing_play_on()
    {
        // Started while sound is still on, so the test can see that switching off stops new
        // effects without removing this one.
        var playing = AudioSystem.playEffect("Button2", 1f);
        Assert.NotNull(playing);
        Switch<ButtonSound>().OnClicked();

        Assert.Null(AudioSystem.playEffect("Appear_01", 0.45f));
        Assert.Null(AudioSystem.playEffectWithPitch("Short_Whoosh_9", 0.5f, 0f, 0.7f));
        Assert.Null(AudioSystem.playEffectWithDelay("Clock", 1f, 0.2f, true));
        // The three refused calls returned null and also left no trace in the host's audio; only
        // the earlier effect is recorded.
        Assert.Equal(["Button2"], _host.Audio.OneShots.Select(p => p.Clip));
        Assert.Contains(playing, AudioSystem.instance.sfxs);

        Switch<ButtonSound>().OnClicked();
        Assert.NotNull(AudioSystem.playEffect("Appear_01", 0.45f));
        Assert.Equal(new RecordingPlayed("Appear_01", 0.45f), Last());
    }

    /// <summary>
    /// The single light tick comes from the click that switches vibration on; the click that
    /// switches it off gives none. After that a medium request adds its own entry.
    /// </summary>
    [Fact]
    public void Vibrate_off_gives_no_haptics_and_switching_it_on_gives_one_light_tick()
    {
        var vibrate = Switch<ButtonVibrate>();
        vibrate.OnClicked();
        VibrateManager.Haptic(HapticImpact.Medium);
        Assert.Empty(_host.Haptics.Impacts);

        vibrate.OnClicked();
        Assert.Equal([HapticImpact.Light], _host.Haptics.Impacts);
        VibrateManager.Haptic(HapticImpact.Medium);
        Assert.Equal([HapticImpact.Light, HapticImpact.Medium], _host.Haptics.Impacts);
    }

    [Fact]
    public void Music_starts_only_once_switched_on_then_pauses_and_resumes_without_restarting()
    {
        new SceneObject("Music", _host.Scene).AddComponent<BackgroundMusicManager>();
        // Music is off in a fresh profile, so a second of running time with the manager present
        // starts nothing.
        _host.RunFor(1);
        Assert.Empty(_host.Audio.MusicStarted);

        var music = Switch<ButtonMusic>();
        music.OnClicked();
        Assert.Equal([BackgroundMusicManager.TRACK_NORMAL], _host.Audio.MusicStarted);
        Assert.True(_host.Audio.IsMusicPlaying);

        music.OnClicked();
        Assert.False(_host.Audio.IsMusicPlaying);
        // An advert ending does not bring back music the player switched off.
        BackgroundMusicManager.ResumeMusic();
        Assert.False(_host.Audio.IsMusicPlaying);

        music.OnClicked();
        Assert.True(_host.Audio.IsMusicPlaying);
        // Music was switched on twice but the track started once, so the second time resumed it.
        Assert.Single(_host.Audio.MusicStarted);
    }

    [Fact]
    public void Music_switches_refresh_each_other_and_sound_off_leaves_music_alone()
    {
        var a = Switch<ButtonMusic>();
        var b = Switch<ButtonMusic>();
        // Only b gets an icon and sprites; a is clicked without any, and b's icon must still
        // change.
        b.status = new SceneObject("Icon", _host.Scene, new Engine.UI.RectTransform()).AddComponent<Engine.UI.Image>();
        b.onSprite = new Engine.UI.Sprite("on", 1, 1, [default]);
        b.offSprite = new Engine.UI.Sprite("off", 1, 1, [default]);
        b.UpdateStatus();
        Assert.Same(b.offSprite, b.status.Sprite);

        new SceneObject("Music", _host.Scene).AddComponent<BackgroundMusicManager>();
        _host.RunFrames(1);
        Switch<ButtonSound>().OnClicked();
        a.OnClicked();

        Assert.Same(b.onSprite, b.status.Sprite);
        Assert.True(_host.Audio.IsMusicPlaying);
    }

    /// <summary>
    /// The clip lasts 1.5 seconds, so the effect lives 3 seconds from the request. The one-second
    /// delay is part of that: it is alive at 2.9 and gone at 3.1, where adding the delay would keep
    /// it until 4.
    /// </summary>
    [Fact]
    public void An_effect_lives_twice_its_clip_length_counted_from_its_request_even_when_delayed()
    {
        _host.Audio.ClipLengths["Clock"] = 1.5f;
        AudioSystem.Init();
        var effect = AudioSystem.playEffectWithDelay("Clock", 1f, 1f, false)!;
        Assert.Equal(1f, _host.Audio.OneShots[^1].Delay);

        _host.RunFor(2.9);
        Assert.True(effect.IsAlive);
        _host.RunFor(0.2);
        Assert.False(effect.IsAlive);
        Assert.DoesNotContain(effect, AudioSystem.instance.sfxs);

        // Its object is reused by the next effect rather than made anew.
        Assert.Same(effect, AudioSystem.playEffect("Clock", 1f));
    }

    [Fact]
    public void A_random_pitch_stays_between_0_8_and_1_and_an_unknown_clip_leaves_nothing_behind()
    {
        // The pitch is random, so 200 effects are made to sample the range; both bounds count as
        // inside.
        for (int i = 0; i < 200; i++) AudioSystem.playEffectWithDelay("Pop Sound", 0.8f, 0f, true);
        Assert.All(_host.Audio.OneShots, p => Assert.InRange(p.Pitch, 0.8f, 1f));

        // No time passes between the two counts, so any difference could come only from the
        // unknown clip.
        int alive = AudioSystem.instance.sfxs.Count;
        Assert.Null(AudioSystem.playEffect("No Such Clip", 1f));
        Assert.Equal(alive, AudioSystem.instance.sfxs.Count);
        Assert.DoesNotContain(_host.Audio.OneShots, p => p.Clip == "No Such Clip");
    }

    private RecordingPlayed Last() => new(_host.Audio.OneShots[^1].Clip, _host.Audio.OneShots[^1].Volume);

    /// <summary>
    /// Compares by value on clip and volume alone, leaving pitch and delay out of the check.
    /// </summary>
    private readonly record struct RecordingPlayed(string Clip, float Volume);
}

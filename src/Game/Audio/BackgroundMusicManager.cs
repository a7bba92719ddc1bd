using System.Collections;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Routines;
using Pairfall.Engine.Singletons;
using Pairfall.Game.Profile;
using Pairfall.Game.RemoteConfig;

namespace Pairfall.Game.Audio;

/// <summary>
/// The one looping music track: started half a second after the scene begins (when music is on), paused
/// and resumed by the music switch and around adverts. The static calls act on the scene's manager and do
/// nothing without one.
/// </summary>
public sealed class BackgroundMusicManager : MonoSingleton<BackgroundMusicManager>
{
    public const string TRACK_NORMAL = "Magical Garden";
    public const string TRACK_DECOR = "MA_SoundRose_MermaidTale";
    public const float START_DELAY_SECONDS = 0.5f;

    /// <summary>Raised when the music setting changes, so every music switch can refresh.</summary>
    public static event Action? OnChangeMusicStatus;

    /// <summary>The playing track's effect, once started.</summary>
    public SfxCtrl? playingMusic;

    private bool _paused;

    /// <summary>True while the track is started and not paused.</summary>
    public bool IsPlaying => playingMusic is not null && !_paused;

    protected override void Start() => StartRoutine(StartAfterDelay());

    private IEnumerator StartAfterDelay()
    {
        yield return new WaitForUnscaledSeconds(START_DELAY_SECONDS);
        PlayMusic();
    }

    public static string CurrentTrack() => FirebaseRemoteConfigMgr.EnableDecor ? TRACK_DECOR : TRACK_NORMAL;

    public static void PlayMusic()
    {
        var manager = InstanceOrNull;
        if (manager is null || !GameData.GetIsMusic()) return;
        Log.Info("Music: PlayMusic");
        var effect = AudioSystem.playEffectLoop(CurrentTrack(), 1f);
        if (effect is null) return;
        manager.playingMusic = effect;
        manager._paused = false;
    }

    public static void PauseMusic()
    {
        var manager = InstanceOrNull;
        if (manager?.playingMusic is null) return;
        manager.Scene.Audio.PauseMusic();
        manager._paused = true;
    }

    public static void ResumeMusic()
    {
        var manager = InstanceOrNull;
        if (manager is null || !GameData.GetIsMusic()) return;
        if (manager.playingMusic is not null)
        {
            Log.Info("Music: UnPause music");
            manager.Scene.Audio.ResumeMusic();
            manager._paused = false;
            return;
        }
        Log.Info("Music: Play music");
        PlayMusic();
    }

    /// <summary>Tells every music switch that the setting changed.</summary>
    public static void RaiseMusicStatusChanged() => OnChangeMusicStatus?.Invoke();
}

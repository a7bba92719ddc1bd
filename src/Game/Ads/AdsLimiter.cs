using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Scenes;
using Pairfall.Game.RemoteConfig;

namespace Pairfall.Game.Ads;

/// <summary>
/// The pacing of interstitials, by two clocks: the general clock (time since the last full-screen ad of any
/// kind) and the ad-break clock (play time since the last ad or level start). Neither moves while an ad is on
/// screen, which the paused audio tells.
/// </summary>
public static class AdsLimiter
{
    public const string NO_LEVEL_FUNC_WARNING = "Func GetCurrentLevel not set";

    /// <summary>Play time between ad breaks (remote "TimeBetween2IntersGameplay").</summary>
    public static float AdBreakTime => FirebaseRemoteConfigMgr.AdBreakTime;

    /// <summary>Least time between two full-screen ads (remote "TimeBetween2IntersGeneral").</summary>
    public static float AdInterTime => FirebaseRemoteConfigMgr.AdInterTime;

    /// <summary>The first level number (from 1) that may show interstitials.</summary>
    public static int LevelStartShowInter = 0;

    /// <summary>The current level number plus 1; set at start.</summary>
    public static Func<int>? GetCurrentLevel;

    public static float TimerForNextAdBreak;

    public static float TimerForNextInterTime;

    public static bool IsAdBreakTimerRunning { get; private set; }

    /// <summary>Both clocks back to 0 and stopped, as at the start of a run.</summary>
    public static void Reset()
    {
        TimerForNextAdBreak = 0f;
        TimerForNextInterTime = 0f;
        IsAdBreakTimerRunning = false;
    }

    /// <summary>Called every frame by the ads facade with the scene's frame time.</summary>
    public static void OnUpdate()
    {
        if (!Scene.HasCurrent) return;
        var scene = Scene.Current;
        OnUpdate(scene.Clock.DeltaTime, scene.Audio.Paused);
    }

    public static void OnUpdate(float deltaTime, bool audioPaused)
    {
        if (audioPaused) return;
        if (IsAdBreakTimerRunning) TimerForNextAdBreak += deltaTime;
        TimerForNextInterTime += deltaTime;
    }

    public static bool CanShowInter(AdsLimitType type, params object[] data)
    {
        switch (type)
        {
            case AdsLimitType.Level:
                if (GetCurrentLevel is null)
                {
                    Log.Warning(NO_LEVEL_FUNC_WARNING);
                    return false;
                }
                return GetCurrentLevel() >= LevelStartShowInter;
            case AdsLimitType.Normal:
                return TimerForNextInterTime >= AdInterTime;
            case AdsLimitType.AdBreak:
                return TimerForNextAdBreak >= AdBreakTime;
            default:
                return true;
        }
    }

    public static void ResetLimitInter(AdsLimitType type)
    {
        if (type == AdsLimitType.Normal) TimerForNextInterTime = 0f;
        else if (type == AdsLimitType.AdBreak) TimerForNextAdBreak = 0f;
    }

    public static void PauseAdBreakTimer() => IsAdBreakTimerRunning = false;

    public static void ResumeAdBreakTimer() => IsAdBreakTimerRunning = true;

    /// <summary>Play time left before the next ad break; negative once it is due.</summary>
    public static float GetRemainingTimeToShowAdBreak() => AdBreakTime - TimerForNextAdBreak;

    /// <summary>Time left before a full-screen ad may show again; negative once it may.</summary>
    public static float GetRemainingTimeToShowAdInter() => AdInterTime - TimerForNextInterTime;
}

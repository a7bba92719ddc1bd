using System.Collections;
using System.Globalization;
using Pairfall.Engine.Routines;
using Pairfall.Engine.Singletons;
using Pairfall.Engine.Tweens;
using Pairfall.Game.Analytics;
using Pairfall.Game.Audio;
using Pairfall.Game.Profile;
using Pairfall.Game.Screens;

namespace Pairfall.Game.Match;

/// <summary>
/// The level clock: counts the remaining seconds down while play runs, ticks in the last five, opens the
/// time-up popup at zero, and turns the time left at a clear into stars (one per started 15 seconds).
/// </summary>
public sealed class ClockController : MonoSingleton<ClockController>
{
    public const float FREEZE_SECONDS = 10f;
    private const float TRACKING_PERIOD = 120f;
    private const string START_DELAY_ID = "clockstart";

    // Texts made ahead for a level's clock: enough for the longest clock with its bonus; longer ones are made when shown.
    private const int MAX_WARM_TEXTS = 2 * Level.LevelLimits.MaxSeconds + 60;

    private static readonly List<string> TimeTexts = [];

    private float remainTime;
    private float maxTime;
    private bool isAnimating;
    private bool isTimeUp;
    private bool isFreeze;
    private float freezeTimeCounter;
    private bool isAddingTime;
    private float mTrackingTime = TRACKING_PERIOD;
    private int mTrackingSession;
    private int matchingCount;
    private int shownSeconds = -1;
    private Tween _addTimeTween;
    private Routine? _starRoutine;

    // The play session this clock times, found once on first use (it is built after the clock).
    private GameManager? _session;

    /// <summary>The clock as shown, "mm:ss"; the in-level screen's label reads it.</summary>
    public string TimeText { get; private set; } = "00:00";

    private GameManager Session => _session ??= GameManager.I;

    public float RemainTime => remainTime;

    public float MAXTime => maxTime;

    public bool IsTimeUp => isTimeUp;

    public bool IsFreeze => isFreeze;

    public bool IsAddingTime => isAddingTime;

    public bool IsCountingStars => _starRoutine is { IsRunning: true };

    public int MatchingCount => matchingCount;

    /// <summary>Raised when the freeze starts (true) and ends (false), for the frozen overlay.</summary>
    public event Action<bool>? FreezeChanged;

    public void Init(float current, float max)
    {
        SetFreeze(false);
        StateGame.InstanceOrNull?.UpdateBoosterUI();
        remainTime = current;
        maxTime = max;
        isAnimating = true;
        isTimeUp = false;
        Show(remainTime);
        Scene.Delayed.Cancel(START_DELAY_ID);
        Scene.Delayed.Schedule(1f, () => isAnimating = false, START_DELAY_ID);
        mTrackingSession = 0;
        matchingCount = 0;
        mTrackingTime = TRACKING_PERIOD;
        WarmTexts(Math.Min((int)MathF.Ceiling(MathF.Max(current, max)) + 60, MAX_WARM_TEXTS));
    }

    public void _Update(float deltaTime)
    {
        if (Scene.Audio.Paused || isAddingTime || isAnimating) return;
        if (isFreeze)
        {
            freezeTimeCounter += deltaTime;
            if (freezeTimeCounter > FREEZE_SECONDS) EndFreeze();
            return;
        }

        remainTime = MathF.Max(remainTime - deltaTime, 0f);
        if (Show(remainTime) && remainTime > 0f && remainTime < 6f) AudioSystem.playEffect("Clock", 1f);
        if (remainTime == 0f) OnTimeUp();

        mTrackingTime -= deltaTime;
        if (mTrackingTime < 0f)
        {
            mTrackingTime = TRACKING_PERIOD;
            mTrackingSession++;
            GameEventLog.TrackObjectMatchingPer2m(Session.CurrentLevel, Session.ObjectCount, mTrackingSession, matchingCount);
            matchingCount = 0;
        }
    }

    public void _Reset()
    {
        remainTime = 0f;
        Show(0f);
    }

    public void OnTimeUp()
    {
        isTimeUp = true;
        SaveLoadManager.ClearSaveGame();
        StateManager.InstanceOrNull?.LoadPopup("TimeUp");
        Session.OnTimeUp();
        ComboBar.InstanceOrNull?.PauseComboBar();
    }

    public void StartFreeze()
    {
        SetFreeze(true);
        AudioSystem.playEffect("activate_bonus", 0.8f);
        freezeTimeCounter = 0f;
    }

    public void EndFreeze()
    {
        SetFreeze(false);
        StateGame.InstanceOrNull?.UpdateBoosterUI();
    }

    public void PrepareAddTime() => isAddingTime = true;

    /// <summary>Counts the amount up onto the clock over a second; the clock holds meanwhile.</summary>
    public void AddTime(float amount)
    {
        _addTimeTween.Kill();
        _addTimeTween = Tween.To(this, static c => c.remainTime, static (c, value) =>
        {
            c.remainTime = value;
            c.Show(value);
        }, remainTime + amount, 1f).OnComplete(() => isAddingTime = false);
    }

    /// <summary>Starts the star count-down of a cleared level.</summary>
    public void OnClear()
    {
        StopRoutine(_starRoutine);
        _starRoutine = StartRoutine(CountStars());
    }

    public void TrackingObjectMatch() => matchingCount++;

    /// <summary>The stars the count-down gives for the time left: one per started 15 seconds.</summary>
    public static int StarsForTimeLeft(float seconds)
    {
        int stars = 0, count = 0;
        while (seconds > 0f)
        {
            seconds -= 5f;
            count += 5;
            if (count == 15 || seconds <= 0f)
            {
                count = 0;
                stars++;
            }
        }
        return stars;
    }

    /// <summary>"mm:ss" with the fraction dropped.</summary>
    public static string Format(float seconds)
    {
        int whole = (int)MathF.Max(seconds, 0f);
        return whole < TimeTexts.Count ? TimeTexts[whole] : MakeText(whole);
    }

    private IEnumerator CountStars()
    {
        yield return new WaitUntil(() => Session.numPlayingEffect <= 0);
        SetFreeze(false);
        if (Session.CurrentLevel != 0) yield return new WaitForSeconds(0.5f);
        int count = 0;
        var wait = new WaitForSeconds(0.01f);
        while (remainTime > 0f)
        {
            remainTime -= 5f;
            count += 5;
            Show(remainTime);
            if (count == 15 || remainTime <= 0f)
            {
                count = 0;
                StateGame.InstanceOrNull?.AddStarOnClear();
            }
            yield return wait;
        }
        remainTime = 0f;
        Show(0f);
        Scene.Delayed.Schedule(0.5f, () => Session.AfterClockAddStar());
    }

    private void SetFreeze(bool frozen)
    {
        bool changed = isFreeze != frozen;
        isFreeze = frozen;
        if (changed) FreezeChanged?.Invoke(frozen);
    }

    /// <summary>Shows the time; true when the shown text changed.</summary>
    private bool Show(float seconds)
    {
        int whole = (int)MathF.Max(seconds, 0f);
        if (whole == shownSeconds) return false;
        shownSeconds = whole;
        TimeText = Format(seconds);
        return true;
    }

    // The texts are made once, before play, so the clock allocates nothing while it runs.
    private static void WarmTexts(int upTo)
    {
        for (int s = TimeTexts.Count; s <= upTo; s++) TimeTexts.Add(MakeText(s));
    }

    private static string MakeText(int whole) =>
        string.Create(CultureInfo.InvariantCulture, $"{whole / 60:00}:{whole % 60:00}");
}

using Pairfall.Engine.Scenes;
using Pairfall.Engine.Singletons;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;
using Pairfall.Game.Screens;
using Pairfall.Game.UI;

namespace Pairfall.Game.Match;

/// <summary>
/// The combo multiplier and its draining bar: every match made while the bar still has fill raises the
/// multiplier by one and refills the bar, which then drains faster the higher the multiplier; an empty bar
/// drops the multiplier back to 1. Popups, shops, ads and the time-up pause the drain.
/// The bar's pieces (<see cref="ComboBarView"/>) are optional: without them the multiplier still runs.
/// </summary>
public sealed class ComboBar : MonoSingleton<ComboBar>
{
    public const string ComboBarTweenID = "ComboBar";
    public const string ComboBarDelayTweenID = "ComboBarDelay";
    public const float RESUME_DELAY = 3f;

    // Seconds a full bar takes to empty, by multiplier 1..9; 10 and above (and anything odd) drain in 2.5 s.
    private static readonly float[] DrainTimes = [9f, 8f, 7f, 6f, 5f, 4.5f, 4f, 3.5f, 3f];
    private const float FASTEST_DRAIN = 2.5f;

    // "X1".."X99" made once, so a match formats nothing.
    private static readonly string[] Texts = MakeTexts(99);

    private int comboIndex = 1;
    private float _fill;
    private ComboBarView? _view;
    private Action<float>? _setFill;
    private Action<float>? _showCountDown;
    private Action? _onDrained;
    private Action? _resume;

    /// <summary>The multiplier; 1 at the start and after every reset.</summary>
    public int ComboIndex
    {
        get => comboIndex;
        set => comboIndex = value;
    }

    /// <summary>How full the bar is: 1 just after a match, 0 when empty.</summary>
    public float Fill => _fill;

    /// <summary>The text shown on the bar: "X" and the multiplier (or the count-down at a clear).</summary>
    public string Text { get; private set; } = "X1";

    /// <summary>The bar's widget on the in-level screen, found there when not given.</summary>
    public ComboBarView? View
    {
        get => _view ??= StateGame.InstanceOrNull?.ComboBarView;
        set => _view = value;
    }

    public CanvasGroup? CanvasGroup => View?.Group;

    // A long combo earns stars by the hundred; the counter's texts are made up to this many before play.
    private const int MAX_WARM_STAR_TEXTS = 20000;
    private GameLogicController? _matcher;
    private Action? _onSpawn;

    protected override void Start()
    {
        _matcher = GameLogicController.InstanceOrNull;
        if (_matcher is null) return;
        _onSpawn = () => WarmStarTexts(GameManager.HasInstance ? GameManager.I.ObjectCount : 0);
        _matcher.SpawnStarted += _onSpawn;
    }

    protected override void OnDestroy()
    {
        if (_matcher is not null && _onSpawn is not null) _matcher.SpawnStarted -= _onSpawn;
    }

    /// <summary>
    /// Makes the star counter's texts for the most a level of this many pairs can earn with an unbroken combo
    /// (match j gives j stars), plus the clock's and a chest's, so the counter formats nothing in play.
    /// </summary>
    public static void WarmStarTexts(int pairs)
    {
        long most = (long)pairs * (pairs + 1) / 2 + 200;
        CountTexts.Warm((int)Math.Min(most, MAX_WARM_STAR_TEXTS));
    }

    protected override void Awake()
    {
        _setFill = SetFill;
        _showCountDown = ShowCountDown;
        _onDrained = ResetCombo;
        _resume = PlayTweens;
    }

    public static string TextOf(int multiplier) =>
        multiplier >= 0 && multiplier < Texts.Length ? Texts[multiplier] : "X" + multiplier.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Seconds a full bar takes to empty at this multiplier.</summary>
    public static float DrainTimeOf(int multiplier) =>
        multiplier >= 1 && multiplier <= DrainTimes.Length ? DrainTimes[multiplier - 1] : FASTEST_DRAIN;

    public float GetComboDuration() => DrainTimeOf(comboIndex);

    /// <summary>A match that leaves pairs: one step up, and a fresh window to make the next match in.</summary>
    public void IncreaseCombo()
    {
        comboIndex++;
        SetText(TextOf(comboIndex));
        var view = View;
        if (StateManager.InstanceOrNull?.AnyShowingPopup() ?? false)
        {
            // Nothing drains while a popup covers the game; the next match starts the drain again.
            if (view is not null) view.Label.RectTransform.LocalScale = System.Numerics.Vector3.One;
            SetFill(1f);
            return;
        }
        KillAll();
        if (view is not null)
        {
            var label = view.Label.RectTransform;
            label.LocalScale = new System.Numerics.Vector3(1.3f);
            label.TweenScale(1f, 0.1f).SetId(ComboBarTweenID);
        }
        Tween.Float(_fill, 1f, 0.1f, _setFill!).SetId(ComboBarTweenID);
        Tween.Float(1f, 0f, GetComboDuration(), _setFill!).SetDelay(0.1f).SetEase(Ease.Linear)
            .SetId(ComboBarTweenID).OnComplete(_onDrained!);
    }

    /// <summary>Back to X1 with an empty bar.</summary>
    public void ResetCombo()
    {
        Tween.KillTweensWithId(ComboBarTweenID);
        SetFill(0f);
        comboIndex = 1;
        SetText(TextOf(1));
        if (View is { } view) view.Label.RectTransform.LocalScale = System.Numerics.Vector3.One;
    }

    /// <summary>The last pair: the bar empties and the shown multiplier counts down to 1; the multiplier stays.</summary>
    public void OnLevelComplete()
    {
        KillAll();
        Tween.Float(_fill, 0f, 0.3f, _setFill!).SetDelay(0.3f).SetEase(Ease.Linear).SetId(ComboBarTweenID);
        Tween.Float(comboIndex, 1f, 0.3f, _showCountDown!).SetDelay(0.3f).SetEase(Ease.Linear).SetId(ComboBarTweenID);
    }

    /// <summary>
    /// A popup, a shop, an ad or the time-up covers the game: the drain holds. A resume still waiting from an
    /// earlier give-back is dropped, or it would start the drain under this cover.
    /// </summary>
    public void PauseComboBar()
    {
        if (!Scene.HasCurrent) return;
        Scene.Delayed.Cancel(ComboBarDelayTweenID);
        Tween.PauseTweensWithId(ComboBarTweenID);
    }

    /// <summary>The game is back after a continue or an ad: the drain goes on 3 s later.</summary>
    public void ResumeComboBarWithDelay()
    {
        if (_resume is null) return;
        Scene.Delayed.Cancel(ComboBarDelayTweenID);
        Scene.Delayed.Schedule(RESUME_DELAY, _resume, ComboBarDelayTweenID);
    }

    /// <summary>The pause or the chest screen closed: the drain goes on at once.</summary>
    public void ResumeCombo()
    {
        Scene.Delayed.Cancel(ComboBarDelayTweenID);
        PlayTweens();
    }

    /// <summary>A booster shop closed: what was left of the window drains from where it stood.</summary>
    public void ForceResumeCombo()
    {
        KillAll();
        if (View is { } view) view.Label.RectTransform.LocalScale = System.Numerics.Vector3.One;
        float seconds = _fill * GetComboDuration();
        Tween.Float(_fill, 0f, seconds, _setFill!).SetDelay(0.1f).SetEase(Ease.Linear)
            .SetId(ComboBarTweenID).OnComplete(_onDrained!);
    }

    /// <summary>Fades the bar in (entering play) after half a second.</summary>
    public void Show()
    {
        if (CanvasGroup is not { } group) return;
        Tween.KillTweensOf(group);
        group.TweenAlpha(1f, 0.3f).SetDelay(0.5f);
    }

    public void Hide()
    {
        if (CanvasGroup is not { } group) return;
        Tween.KillTweensOf(group);
        group.TweenAlpha(0f, 0.1f);
    }

    /// <summary>A new level: no bar on the first two levels; from level index 2 on, X1 and empty.</summary>
    public void OnStartNewLevel(int level)
    {
        View?.Content.GameObject.SetActive(level > 1);
        if (level > 1) ResetCombo();
    }

    private void KillAll()
    {
        Tween.KillTweensWithId(ComboBarTweenID);
        Scene.Delayed.Cancel(ComboBarDelayTweenID);
    }

    private void PlayTweens() => Tween.PlayTweensWithId(ComboBarTweenID);

    private void SetFill(float value)
    {
        _fill = value;
        if (View is { } view) view.Fill.FillAmount = value;
    }

    private void ShowCountDown(float value) => SetText(TextOf((int)value));

    private void SetText(string text)
    {
        Text = text;
        if (View is { } view) view.Label.Text = text;
    }

    private static string[] MakeTexts(int max)
    {
        var texts = new string[max + 1];
        for (int i = 0; i <= max; i++) texts[i] = "X" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return texts;
    }
}

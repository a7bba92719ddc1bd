/*
 * Runs the in-level screen from entry to exit. Init records the panels' resting anchors and
 * prepares the star pool, OnEnter and OnExit slide and fade the widgets, and Update copies the
 * clock and the star count onto them. Clicks on pause, hint and freeze check the session first,
 * then spend stock or open a popup, and the popup paths pause the game and save once the popup is
 * up. The booster buttons are redrawn from the level, the stocks and the freeze state through
 * UpdateBoosterUI, which must run after any of these change.
 */
using System.Globalization;
using System.Numerics;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;
using Pairfall.Game.Match;
using Pairfall.Game.Match.Boosters;
using Pairfall.Game.Profile;
using Pairfall.Game.UI;
using RewardCheckPoint;

namespace Pairfall.Game.Screens;

/// <summary>
/// The screen over a level in play ("Game"): level number, stars and their flights, the clock bar, pause,
/// and the hint and freeze buttons with their counts, locks and plus badges; also the extra-time
/// booster's animation.
/// </summary>
public sealed partial class StateGame : GameState
{
    public const float HINT_DEBOUNCE_SECONDS = 0.5f;

    // More stars than even the longest level with the best combos earns; beyond it the counter formats.
    private const int MAX_WARM_STAR_COUNT = 999;

    private bool isPreventFastHint;
    /// <summary>
    /// Holds the string object last drawn, because Update compares by reference to skip writing the
    /// label when nothing has changed.
    /// </summary>
    private string _shownTime = "";
    /// <summary>
    /// Starts at -1 so that it differs from a StarCount of 0 and the counter is written the first
    /// time the two are compared.
    /// </summary>
    private int _shownStars = -1;
    private ClockController? _clock;
    private Engine.Mathematics.Color _digitsColor = Look.White;

    /// <summary>The clock's digits while the freeze holds it.</summary>
    public static readonly Engine.Mathematics.Color FrozenDigitsColor = Look.BlueDark;

    public static bool isCheating;

    /// <summary>The in-level screen of the current scene, through its manager (or found once when there is none).</summary>
    public static StateGame? InstanceOrNull =>
        StateManager.InstanceOrNull?.StateGame ?? (Engine.Scenes.Scene.HasCurrent ? Engine.Scenes.Scene.Current.FindFirst<StateGame>() : null);

    public static StateGame Instance => InstanceOrNull ?? throw new InvalidOperationException("The scene has no in-level screen.");

    public static bool HasInstance => InstanceOrNull is not null;

    /// <summary>Stars earned in the current level: matches and the clear bonus.</summary>
    public int StarCount { get; set; }

    /// <summary>
    /// Resting anchors of the clock, star and level panels, taken in Init before OnEnter slides
    /// them. The slides are given these and not the current anchors, which may be those of a panel
    /// still on its way.
    /// </summary>
    public Vector2 TransformTimeProgressAnchorMin, TransformTimeProgressAnchorMax;
    public Vector2 TransformPanelStarAnchorMin, TransformPanelStarAnchorMax;
    public Vector2 TransformPanelLevelAnchorMin, TransformPanelLevelAnchorMax;

    /// <summary>
    /// Counts from 0, where 0 is the tutorial level, and is read afresh from GameData on each use;
    /// LevelLabel adds one, so 0 shows as "Level 1".
    /// </summary>
    private static int StoredLevel => GameData.GetCurrentLevel();

    public override void Init()
    {
        base.Init();
        _digitsColor = TimeText.Color;
        TransformTimeProgressAnchorMin = TransformTimeProgress.AnchorMin;
        TransformTimeProgressAnchorMax = TransformTimeProgress.AnchorMax;
        TransformPanelStarAnchorMin = RtPanelStar.AnchorMin;
        TransformPanelStarAnchorMax = RtPanelStar.AnchorMax;
        TransformPanelLevelAnchorMin = RtPanelLevel.AnchorMin;
        TransformPanelLevelAnchorMax = RtPanelLevel.AnchorMax;
        BoosterCanvasGroup.Alpha = 0f;
        BoosterCanvasGroup.Interactable = false;
        foreach (var light in LightEffectNoLoops) light.GameObject.SetActive(false);
        CardListManager.InstanceOrNull?.ShowTray(false);
        WarmStars();
        CountTexts.Warm(MAX_WARM_STAR_COUNT);
        HookClock();
    }

    /// <summary>
    /// Called from Init and again from OnEnter, since the clock may be missing or replaced in
    /// between. The same clock is not hooked twice, and the old one is let go first, so one freeze
    /// change runs OnFreezeChanged once.
    /// </summary>
    private void HookClock()
    {
        var clock = ClockController.InstanceOrNull;
        if (clock is null || clock == _clock) return;
        if (_clock is not null) _clock.FreezeChanged -= OnFreezeChanged;
        _clock = clock;
        _clock.FreezeChanged += OnFreezeChanged;
    }

    public override void OnEnter(bool isAnim)
    {
        base.OnEnter(isAnim);
        HookClock();
        Tween.KillTweensOf(BoosterCanvasGroup);
        // The boosters take input when the fade ends, 0.5 + 0.3 = 0.8 seconds after entry; until
        // then Interactable stays as Init or OnExit left it, false.
        BoosterCanvasGroup.TweenAlpha(1f, 0.3f).SetDelay(0.5f).OnComplete(() => BoosterCanvasGroup.Interactable = true);
        TextLevel.Text = LevelLabel(StoredLevel);
        Tween.KillTweensOf(ImagePause);
        ImagePause.Alpha = 0f;
        ImagePause.TweenFade(1f, 0.3f);
        Slide.In(RtPanelStar, TransformPanelStarAnchorMin, TransformPanelStarAnchorMax, SlideDirection.Left, 1f, Ease.OutCirc);
        Slide.In(RtPanelLevel, TransformPanelLevelAnchorMin, TransformPanelLevelAnchorMax, SlideDirection.Right, 1f, Ease.OutCirc);
        ComboBar.InstanceOrNull?.Show();
        // The tutorial level has no clock on show, so its bar is put out of sight above the top
        // edge; ShowTimeProgress can still bring it in.
        if (StoredLevel > 0) ShowTimeProgress();
        else Slide.Hidden(TransformTimeProgress, TransformTimeProgressAnchorMin, TransformTimeProgressAnchorMax, SlideDirection.Top);
        UpdateBoosterUI();
    }

    public override void OnExit(bool isAnim)
    {
        base.OnExit(isAnim);
        RewardProgress.OnVisibilityChange?.Invoke(false);
        CardListManager.InstanceOrNull?.ShowTray(false);
        if (_clock is { IsFreeze: true }) _clock.EndFreeze();
        BoosterCanvasGroup.Interactable = false;
        Tween.KillTweensOf(BoosterCanvasGroup);
        BoosterCanvasGroup.TweenAlpha(0f, 0.1f);
        Tween.KillTweensOf(ImagePause);
        ComboBar.InstanceOrNull?.Hide();
        ImagePause.TweenFade(0f, 0.3f);
        Slide.Out(RtPanelLevel, TransformPanelLevelAnchorMin, TransformPanelLevelAnchorMax, SlideDirection.Right, 0.4f, Ease.InCirc);
        Slide.Out(RtPanelStar, TransformPanelStarAnchorMin, TransformPanelStarAnchorMax, SlideDirection.Left, 0.4f, Ease.InCirc);
        if (StoredLevel > 0)
            Slide.Out(TransformTimeProgress, TransformTimeProgressAnchorMin, TransformTimeProgressAnchorMax, SlideDirection.Top, 0.4f, Ease.InCirc);
    }

    public override void OnKeyBack()
    {
        if (Manager is { IsBusy: true }) return;
        OnPauseClicked();
    }

    protected override void Update()
    {
        var clock = _clock;
        if (clock is null) return;
        if (!ReferenceEquals(_shownTime, clock.TimeText))
        {
            _shownTime = clock.TimeText;
            TimeText.Text = _shownTime;
        }
        // A maximum of zero would divide by zero, so the bar is shown empty then. With 45 seconds
        // left of 180 it is a quarter full.
        TimeProgress.FillAmount = clock.MAXTime > 0f ? clock.RemainTime / clock.MAXTime : 0f;
        TimeProgress.Color = clock.IsFreeze ? FreezeColor : NormalColor;
        // Catches a StarCount set from outside. DoAnimIncreaseStarText sets _shownStars to the
        // final count beforehand, so that this check does not overwrite the number while it is
        // running up.
        if (_shownStars != StarCount) UpdateStarQuanlityText();
    }

    public static string LevelLabel(int storedLevel) => "Level " + (storedLevel + 1).ToString(CultureInfo.InvariantCulture);

    public void OnStartNewLevel()
    {
        TutorialManager.InstanceOrNull?.ResetTut();
        ComboBar.InstanceOrNull?.OnStartNewLevel(StoredLevel);
        StarCount = 0;
        UpdateStarQuanlityText();
        TextLevel.Text = LevelLabel(StoredLevel);
    }

    public void UpdateLevelText()
    {
        TextLevel.Text = LevelLabel(StoredLevel);
        UpdateBoosterUI();
    }

    public void UpdateStarQuanlityText()
    {
        _shownStars = StarCount;
        StarQuanlity.Text = CountTexts.Of(StarCount);
    }

    public void ShowTimeProgress() =>
        Slide.In(TransformTimeProgress, TransformTimeProgressAnchorMin, TransformTimeProgressAnchorMax, SlideDirection.Top, 1f, Ease.OutCirc);

    /// <summary>Tells how many pairs the magnet took.</summary>
    public void ShowMagnetTaken(int pairs) => MagnetCallout.Show(pairs);

    public void ShowTopRightFunctionButton() => TRButton.GameObject.SetActive(true);

    public void HideTopRightFunctionButton() => TRButton.GameObject.SetActive(false);

    public void OnHintChange() => UpdateBoosterUI();

    public void OnFreezeChange() => UpdateBoosterUI();

    /// <summary>Locks, counts and plus badges of the hint and freeze buttons, from the level and the stocks.</summary>
    public void UpdateBoosterUI()
    {
        // Both buttons are reset before either is drawn, so a lock, plus badge or overlay from the
        // last state is not left for the branches below to clear.
        int level = StoredLevel;
        Hint.Reset();
        Freeze.Reset();

        if (BoosterRules.IsHintUnlocked(level))
        {
            int stock = GameData.GetHint();
            // With no stock the button shows a plus and still takes clicks, because OnHintClicked
            // then opens the shop.
            Hint.ShowUnlocked(stock, plus: stock <= 0, interactable: true);
            if (GameData.ShouldShowHintBoosterAnim()) GameData.ShowHintBoosterAnim();
        }
        else Hint.ShowLocked();

        if (!BoosterRules.IsFreezeUnlocked(level)) Freeze.ShowLocked();
        else
        {
            int stock = GameData.GetFreeze();
            bool frozen = _clock?.IsFreeze ?? false;
            // During a freeze the button takes no clicks and hides the plus even at zero stock;
            // without a clock it counts as not frozen.
            Freeze.ShowUnlocked(stock, plus: stock <= 0 && !frozen, interactable: !frozen);
            if (frozen) Freeze.Overlay.GameObject.SetActive(true);
            if (GameData.ShouldShowFreezeBoosterAnim()) GameData.ShowFreezeBoosterAnim();
        }
    }

    public void OnPauseClicked()
    {
        var game = Session;
        if (game is not null && game.CurrentLevel == 0)
        {
            // The tutorial cannot be paused; say so rather than ignore the press.
            Toast.Show(TUTORIAL_PAUSE_TEXT);
            return;
        }
        if (game is null || game.IsSpawning || game.numPlayingEffect > 0 || game.DisableTouch) return;
        // The combo bar stops before the popup is loaded and resumes if loading fails or there is
        // no manager. The game itself is paused and saved after the popup is up, so a failed load
        // does not leave it paused with nothing to close.
        ComboBar.InstanceOrNull?.PauseComboBar();
        if (Manager?.LoadPopup(ScreenNames.Pause) != true)
        {
            ComboBar.InstanceOrNull?.ResumeComboBarWithDelay();
            return;
        }
        game.OnPause();
        SaveLoadManager.CheckAndSaveGame();
    }

    public void OnHintClicked()
    {
        if (isPreventFastHint) return;
        // Set before the other checks, so a click that ends up doing nothing also blocks further
        // clicks for the half second.
        isPreventFastHint = true;
        Scene.Delayed.Schedule(HINT_DEBOUNCE_SECONDS, () => isPreventFastHint = false);
        var game = Session;
        if (game is null || game.DisableTouch || GameLogicController.Instance.DragableObjects.Count == 0) return;
        int stock = GameData.GetHint();
        // With stock in hand but CanUseBooster false, neither branch runs and the click is
        // dropped; the shop is for an empty stock.
        if (stock > 0 && game.CanUseBooster())
        {
            GameData.IncreaseHint(-1);
            game.OnHint();
            UpdateBoosterUI();
        }
        else if (!game.IsSpawning && stock <= 0) OpenBoosterShop(game, ScreenNames.ShopHint);
    }

    public void OnFreezeTimeClicked()
    {
        var game = Session;
        // FREEZE_LEVEL is compared with the level as the player sees it, counted from 1, hence the
        // + 1: stored level 4 is checked as 5.
        if (game is null || game.DisableTouch || StoredLevel + 1 < BoosterRules.FREEZE_LEVEL) return;
        int stock = GameData.GetFreeze();
        bool frozen = _clock?.IsFreeze ?? false;
        if (stock > 0 && !frozen && game.CanUseBooster())
        {
            GameData.IncreaseFreeze(-1);
            game.OnFreeze();
            UpdateBoosterUI();
        }
        else if (!game.IsSpawning && stock <= 0 && game.numPlayingEffect <= 0) OpenBoosterShop(game, ScreenNames.ShopFreeze);
    }

    private void OpenBoosterShop(GameManager game, string shop)
    {
        ComboBar.InstanceOrNull?.PauseComboBar();
        if (Manager?.LoadPopup(shop) != true)
        {
            ComboBar.InstanceOrNull?.ResumeComboBarWithDelay();
            return;
        }
        game.OnPause();
        SaveLoadManager.CheckAndSaveGame();
    }

    private void OnFreezeChanged(bool frozen)
    {
        // A fade-out left over from the last change would end by switching the tint off, even in
        // the middle of a new freeze, so it is stopped first.
        Tween.KillTweensOf(FreezeImage);
        // Dark digits on the ice tint: the time stays readable while it stands still.
        TimeText.Color = frozen ? FrozenDigitsColor : _digitsColor;
        if (frozen)
        {
            FreezeImage.GameObject.SetActive(true);
            FreezeImage.Alpha = 0f;
            FreezeImage.TweenFade(1f, FreezeEffect.Duration);
            FreezeEffect.GameObject.SetActive(true);
            FreezeEffect.ResetEffect();
            FreezeEffect.Show();
        }
        else
        {
            FreezeEffect.Hide();
            FreezeImage.TweenFade(0f, FreezeEffect.Duration).OnComplete(() => FreezeImage.GameObject.SetActive(false));
        }
        // The redraw reads IsFreeze from the clock and not the argument, so the clock must have
        // set its own state before it raises the event.
        UpdateBoosterUI();
    }
}

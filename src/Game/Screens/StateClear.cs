/*
 * Presents a won level with its stars, a bar filling towards the next model pack, and the ways
 * onward. The stored level has already moved on when this opens, so the handlers subtract one to
 * get the level just played. OnEnter picks the layout: a waiting chest leaves home as the only
 * button, and a pack still to unlock holds input until AnimatePackProgress releases it. Next leads
 * to the booster popup or, now and then, to the rating popup; home may pass through an
 * interstitial first.
 */
using System.Globalization;
using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;
using Pairfall.Engine.UI.Icons;
using Pairfall.Engine.UI.Particles;
using Pairfall.Game.Ads;
using Pairfall.Game.Analytics;
using Pairfall.Game.Audio;
using Pairfall.Game.Level;
using Pairfall.Game.Profile;
using Pairfall.Game.UI;

namespace Pairfall.Game.Screens;

/// <summary>"Clear": the level is won. The stars, the progress to the next model pack, and next or home.</summary>
public sealed class StateClear : GameState
{
    /// <summary>
    /// Key of the daily rule for the rating prompt; OnNextClicked tests and records the rule under
    /// this same name.
    /// </summary>
    public const string RATE_SHOW = "RateShow";

    /// <summary>How many times the clear screen has opened since the app started.</summary>
    public static int count;

    public Button NextButton = null!;
    public Button HomeButton = null!;
    public TextLabel RewardText = null!;
    public TextLabel LevelText = null!;
    public TextLabel StarText = null!;
    public Image PackBar = null!;
    public TextLabel PackPercent = null!;
    public RectTransform HasPackPart = null!;
    public RectTransform NoPackPart = null!;
    public RectTransform NewPackPart = null!;
    public ParticleEmitter Confetti = null!;

    /// <summary>Input on the screen is held while the pack bar fills.</summary>
    public bool IsInputBlocked => canvasGroup is { Interactable: false };

    protected override void BuildLayout()
    {
        // Serves both the fades and BlockInput, which holds the buttons through its Interactable
        // flag.
        canvasGroup = GameObject.AddComponent<CanvasGroup>();
        AddBackdrop();
        var size = new Vector2(860f, 900f);
        var panel = AddCentredPanel(size, 40f);
        // Created before the panel face, so the rays are drawn behind it and show only around its
        // edges.
        var rays = Ui.CreateImage("Rays", panel, Vector2.Zero, SpriteLibrary.Get(UiSprites.Rays), Palette.Star with { A = 0.8f });
        rays.RaycastTarget = false;
        rays.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(1300f, 1300f), new Vector2(0f, -250f), new Vector2(0.5f, 0.5f));
        // A full turn in 30 seconds, 12 degrees a second; linear easing and a whole turn let the
        // endless loop repeat without a visible jump.
        rays.RectTransform.TweenLocalRotateBy(new Vector3(0f, 0f, 360f), 30f).SetEase(Ease.Linear).SetLoops(-1).SetUnscaled();
        var face = Widgets.Panel(panel, "Background", size);
        ((RectTransform)face.Transform.Parent!).Stretch();
        var body = face.RectTransform;
        Widgets.Ribbon(body, "Level clear!", 600f, Look.RibbonReward);

        LevelText = Widgets.Label(body, "LevelText", "Level 1", 54f, Look.InkSoft, new Vector2(700f, 70f));
        LevelText.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(700f, 70f), new Vector2(0f, -80f));

        var star = Widgets.Icon(body, "icon_star", 180f);
        star.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(180f, 180f), new Vector2(-90f, -160f));
        StarText = Widgets.Title(body, "Stars", "0", 110f, Look.StarOutline, new Vector2(300f, 140f));
        StarText.Color = Palette.Star;
        StarText.Horizontal = HorizontalAlignment.Left;
        StarText.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(300f, 140f), new Vector2(160f, -180f));

        RewardText = Widgets.Label(body, "RewardText", "A chest is waiting for you at home!", 46f, Look.GreenDark, new Vector2(760f, 70f));
        RewardText.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(760f, 70f), new Vector2(0f, -355f));

        NewPackPart = Ui.CreateRect("NewPack", body, Vector2.Zero);
        NewPackPart.Place(new Vector2(0.5f, 1f), new Vector2(760f, 170f), new Vector2(0f, -440f));
        // HasPackPart and NoPackPart fill the same area, and OnEnter shows exactly one of them.
        HasPackPart = Ui.CreateRect("HasPack", NewPackPart, Vector2.Zero);
        HasPackPart.Stretch();
        var caption = Widgets.Label(HasPackPart, "Caption", "New objects", 42f, Look.Ink, new Vector2(500f, 60f));
        caption.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(500f, 60f), new Vector2(0f, -10f));
        PackBar = Widgets.Bar(HasPackPart, "PackBar", new Vector2(560f, 70f), Palette.Purple, out var track);
        track.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(560f, 70f), new Vector2(-40f, 20f), new Vector2(0.5f, 0f));
        PackPercent = Widgets.Title(track.RectTransform, "Percent", "%0", 42f);
        PackPercent.RectTransform.Stretch();
        PackPercent.RectTransform.OffsetMin = new Vector2(0f, 4f);
        var gift = Widgets.Icon(HasPackPart, "icon_gift", 120f);
        gift.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(120f, 120f), new Vector2(300f, 50f));
        NoPackPart = Ui.CreateRect("NoPack", NewPackPart, Vector2.Zero);
        NoPackPart.Stretch();
        var all = Widgets.Label(NoPackPart, "All", "Every pack unlocked!", 46f, Look.Ink, new Vector2(700f, 70f));
        all.RectTransform.Stretch();

        NextButton = Widgets.TextButton(body, "Next", "Next", Look.Green, new Vector2(480f, 160f), "icon_play", 70f);
        NextButton.DefaultFocus = true;
        NextButton.Rect().Place(new Vector2(0.5f, 0f), new Vector2(480f, 160f), new Vector2(110f, 70f));
        NextButton.OnClick.AddListener(OnNextClicked);
        HomeButton = Widgets.IconButton(body, "Home", "icon_home", Look.Blue, 150f);
        HomeButton.Rect().Place(new Vector2(0.5f, 0f), new Vector2(150f, 156f), new Vector2(-250f, 72f));
        HomeButton.OnClick.AddListener(OnHomeClicked);

        var confetti = Ui.CreateRect("Confetti", Root, Vector2.Zero);
        confetti.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, -100f));
        Confetti = confetti.GameObject.AddComponent<ParticleEmitter>();
        Confetti.Sprite = SpriteLibrary.Get(UiSprites.Confetti);
        // OnEnter starts the burst itself, so enabling the object must not fire it as well.
        Confetti.PlayOnEnable = false;
        Confetti.Bursts.Add(new ParticleBurst(0f, 80));
        Confetti.SpeedMin = 300;
        Confetti.SpeedMax = 900;
        Confetti.Direction = -90;
        Confetti.Spread = 120;
        Confetti.Gravity = new Vector3(0, -900, 0);
        Confetti.SizeMin = 22;
        Confetti.SizeMax = 38;
        Confetti.LifetimeMin = 1.6f;
        Confetti.LifetimeMax = 2.4f;
        Confetti.ColorA = Color.FromHex("#FF5E7E");
        Confetti.ColorB = Color.FromHex("#5EC8FF");
        Confetti.EmitExtent = new Vector3(540, 20, 0);
    }

    /// <summary>A chest waits at home when the star chest is full or the level chest is due.</summary>
    public static bool IsChestWaiting() =>
        GameData.GetStarChestProgress() == StateHome.STAR_CHEST_FULL
        || GameData.GetCurrentLevel() + 1 >= StateHome.LEVEL_CHEST_STEP * GameData.GetLevelChestRewardNext();

    public override void OnEnter(bool isAnim)
    {
        // Counts openings, not levels; OnNextClicked compares it with 2 to find the second win
        // since the app started.
        count++;
        AudioSystem.playEffect("Win Orchestral", 1f);
        FadeIn();
        base.OnEnter(isAnim);
        NewPackPart.GameObject.SetActive(true);
        // Falls back to 0 stars when there is no game screen to ask.
        int stars = ResultFlow.TakeStarsToShow(Manager?.StateGame?.StarCount ?? 0);
        StarText.Text = stars.ToString(CultureInfo.InvariantCulture);
        // No +1 here, unlike the booster popup: after the first level (stored as 0) is won, the
        // stored level is 1, which is also the number the player knows it by.
        LevelText.Text = "Level " + GameData.GetCurrentLevel().ToString(CultureInfo.InvariantCulture) + " complete";
        bool chest = IsChestWaiting();
        // A waiting chest takes away Next, so the player has to go by way of home, where the chest
        // is.
        NextButton.GameObject.SetActive(!chest);
        LevelText.GameObject.SetActive(!chest);
        RewardText.GameObject.SetActive(chest);
        // Alone, the home button moves to the middle; otherwise it returns to the -250 it has in
        // BuildLayout, so the shift does not stick from an earlier win.
        HomeButton.Rect().AnchoredPosition = new Vector2(chest ? 0f : -250f, 72f);
        if (NewPackController.HasPackToUnlock())
        {
            // Must come before the animation call, which unblocks at once when there is no
            // progress to show; in the other order the screen would stay blocked.
            BlockInput(true);
            AnimatePackProgress(NewPackController.GetLevelProgressUnlockPack(), NewPackController.LevelsToUnlockNewPack());
            HasPackPart.GameObject.SetActive(true);
            NoPackPart.GameObject.SetActive(false);
        }
        else
        {
            HasPackPart.GameObject.SetActive(false);
            NoPackPart.GameObject.SetActive(true);
        }
        Confetti.Play();
    }

    public override void OnExit(bool isAnim)
    {
        base.OnExit(isAnim);
        FadeOut(isAnim);
    }

    private void BlockInput(bool blocked)
    {
        // Does nothing before BuildLayout has made the group.
        if (canvasGroup is not null) canvasGroup.Interactable = !blocked;
    }

    /// <summary>"%" and the percentage, to the nearest whole number with halves to the even neighbour.</summary>
    public static string PercentText(float fraction) =>
        "%" + ((int)Math.Round(fraction * 100f, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Fills the bar by the one level just won. With p = 3 of 4 levels it runs from 0.5 to 0.75,
    /// and the text from "%50" to "%75".
    /// </summary>
    private void AnimatePackProgress(int p, int levels)
    {
        // Stops a fill left from an earlier opening, found through the SetTarget(PackBar) below,
        // so that two tweens do not write the same bar.
        Tween.KillTweensOf(PackBar);
        // Avoids dividing by zero levels and, at p = 0, starting from a negative fraction. No
        // tween runs on this path, so input has to be released here.
        if (p <= 0 || levels <= 0)
        {
            BlockInput(false);
            PackBar.FillAmount = 0f;
            PackPercent.Text = PercentText(0f);
            return;
        }
        // The casts keep this from being integer division, which would give 0 for every step below
        // a full bar.
        float from = (p - 1) / (float)levels, to = p / (float)levels;
        PackBar.FillAmount = from;
        PackPercent.Text = PercentText(from);
        Tween.Float(from, to, 1f, v =>
        {
            // Input comes back only on completion, about 1.3 seconds after entry: 0.3 of delay and
            // 1 of filling.
            PackBar.FillAmount = v;
            PackPercent.Text = PercentText(v);
        }).SetDelay(0.3f).SetTarget(PackBar).OnComplete(() => BlockInput(false));
    }

    public void OnNextClicked()
    {
        GameEventLog.TrackNextLevel();
        // Zero-based number of the level just won, as the stored level already points to the next.
        int played = GameData.GetCurrentLevel() - 1;
        string next = ScreenNames.BoosterSelect;
        // The rating prompt is considered after the second level (played is 1) or on the second
        // clear screen since the app started, and then only if the game is not rated yet and the
        // daily rule allows it.
        if ((played == 1 || count == 2) && !ScreenHooks.IsRated() && DailyRule.Holds(RATE_SHOW))
        {
            next = ScreenNames.Rating;
            // Recorded as soon as the prompt is chosen, whatever the player then does with it.
            Profile.TimeFromEventHelper.OnEventExecute(RATE_SHOW);
        }
        Manager?.ExitPopUp();
        Manager?.LoadPopup(next);
    }

    /// <summary>The back key leaves for home, as the home button does (while that button is there to press).</summary>
    public override void OnKeyBack()
    {
        if (Manager is { IsBusy: true } || !HomeButton.GameObject.ActiveInHierarchy || !HomeButton.Interactable) return;
        OnHomeClicked();
    }

    public void OnHomeClicked()
    {
        int played = GameData.GetCurrentLevel() - 1;
        // The first two levels, played 0 and 1, lead home without an ad. The callback ignores its
        // argument, so the way home does not depend on how the ad went.
        if (AdsLimiter.CanShowInter(AdsLimitType.Normal) && played >= 2) AdsManager.ShowInterstitial("WinHome", _ => GoHome());
        else GoHome();
    }

    private void GoHome()
    {
        // The popup closes first; the switch to home follows on the next tween update through the
        // helper shared with the fail screen.
        Manager?.ExitPopUp();
        Tween.DelayedCall(0f, StateFail.SwitchHome, unscaled: false);
    }
}

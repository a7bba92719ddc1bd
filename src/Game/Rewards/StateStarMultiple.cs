/*
 * Runs the star bonus after a level: a needle swings over a gauge, and the level's stars are
 * claimed either plainly or, after a rewarded video, times the multiplier under the needle.
 * OnEnter resets the flags and starts the swing, whose callback also keeps the button caption
 * current. A plain claim stores the stars and leaves at once. A video claim pauses the needle,
 * waits for OnVideoEnded, stores the multiplied stars and only then plays the counting animation.
 * _busy and didGetStars keep a second claim from starting meanwhile.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Pairfall.Engine.Haptics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Routines;
using Pairfall.Engine.Storage;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;
using Pairfall.Game.Ads;
using Pairfall.Game.Audio;
using Pairfall.Game.Profile;
using Pairfall.Game.Screens;
using Pairfall.Game.UI;

namespace Pairfall.Game.Rewards;

/// <summary>
/// "StarMultiple": after a won level the needle swings over the gauge; the stars go to the star chest as
/// they are, or, after a rewarded video, multiplied by the segment the needle stopped on.
/// </summary>
public sealed partial class StateStarMultiple : GameState
{
    public const string LIGHT_ID = "star_multiple_light";
    public const string INDICATOR_ID = "Indicator";
    public const string VIDEO_PLACEMENT = "StarMultiple";
    public const string STAR_VIDEO_3_COUNT = "starVideo3Count";
    public const float REFRESH_SECONDS = 0.5f;

    /// <summary>
    /// Compared with the count before the current claim, while the event carries the count after
    /// it: 2 gives "StarVideo3_3" and 9 gives "StarVideo3_10".
    /// </summary>
    private static readonly int[] StarVideo3Milestones = [2, 3, 4, 5, 9];
    /// <summary>
    /// The index is the multiplier itself, so no text is built while the needle moves; a multiplier
    /// above 5 needs a new entry or it is shown as x5.
    /// </summary>
    private static readonly string[] ClaimTexts = ["Claim x0", "Claim x1", "Claim x2", "Claim x3", "Claim x4", "Claim x5"];

    private readonly List<Image> _starPool = [];
    private float _refreshTimer = 0.45f;
    /// <summary>
    /// Starts at -1, which matches no multiplier, so the first refresh writes the caption.
    /// </summary>
    private int _shownMultiple = -1;
    /// <summary>
    /// True from a click on either claim until the video fails or the popup is entered again.
    /// </summary>
    private bool _busy;

    /// <summary>The gauge's x range used for reading the needle.</summary>
    public Vector2 Limit = new(-310f, 310f);

    /// <summary>The needle's swing range in x.</summary>
    public Vector2 MoveLimit = new(-267f, 267f);

    /// <summary>When the popup opened (unscaled seconds).</summary>
    public double OpenedAt { get; private set; }

    /// <summary>Set once the video claim succeeded; the plain claim is then ignored.</summary>
    public bool didGetStars;

    /// <summary>
    /// Read live from the level state; 0 when there is no state manager or no level.
    /// </summary>
    private static int LevelStars => StateManager.InstanceOrNull?.StateGame?.StarCount ?? 0;

    public override void OnEnter(bool isAnim)
    {
        Tween.RestartTweensWithId(LIGHT_ID);
        didGetStars = false;
        _busy = false;
        ResultFlow.ForgetClaim();
        OpenedAt = Scene.Clock.UnscaledTime;
        AudioSystem.playEffect("Sound -008", 1f);
        SetStarText(LevelStars);
        ButtonMultiple.Interactable = AdsManager.IsRewardVideoAvailable();
        // Starting at 0.45 of the 0.5 seconds makes the first video check come about 0.05 s after
        // opening.
        _refreshTimer = 0.45f;
        // The old swing has to go first, or two endless tweens would move the same needle.
        Tween.KillTweensWithId(INDICATOR_ID);
        Indicator.AnchoredPosition = new Vector2(MoveLimit.X, 0f);
        RefreshMultipleText();
        // One second each way. MoveLimit stays 43 units inside Limit, so the needle turns back
        // before it reaches the gauge's ends.
        Tween.Float(MoveLimit.X, MoveLimit.Y, 1f, x =>
            {
                Indicator.AnchoredPosition = new Vector2(x, 0f);
                RefreshMultipleText();
            })
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetId(INDICATOR_ID).SetUnscaled();
        FadeIn();
        base.OnEnter(isAnim);
    }

    public override void OnExit(bool isAnim)
    {
        // Half a second's delay lets the rays and the needle keep moving while the popup fades.
        Tween.DelayedCall(0.5f, () =>
        {
            Tween.PauseTweensWithId(LIGHT_ID);
            Tween.PauseTweensWithId(INDICATOR_ID);
        });
        base.OnExit(isAnim);
        FadeOut(isAnim);
    }

    protected override void Update()
    {
        if (!IsVisible) return;
        _refreshTimer += Scene.Clock.UnscaledDeltaTime;
        if (_refreshTimer < REFRESH_SECONDS) return;
        _refreshTimer = 0f;
        // Leaves the button alone during and after a claim; otherwise it follows whether a video
        // is ready, which can change while the popup is open.
        if (!didGetStars && !_busy) ButtonMultiple.Interactable = AdsManager.IsRewardVideoAvailable();
    }

    /// <summary>The multiplier under the needle now.</summary>
    public int MultipleIndex() => StarGauge.MultiplierAt(Indicator.AnchoredPosition.X, Limit.Y);

    private void RefreshMultipleText()
    {
        int m = MultipleIndex();
        if (m == _shownMultiple) return;
        _shownMultiple = m;
        TextMultiple.Text = ClaimTexts[Math.Clamp(m, 0, ClaimTexts.Length - 1)];
    }

    public void OnClaimClicked()
    {
        if (didGetStars || _busy || Manager?.TopPopup != this) return;
        _busy = true;
        // Adding the stars and clearing the pending ones belong in one write: stored apart, an
        // interruption between them could leave the stars both paid and still pending.
        PlayerPrefs.WriteTogether(() =>
        {
            GameData.IncreaseStarChestProgress(LevelStars);
            GameData.ClearPendingLevelStars();
        });
        ResultFlow.ClaimedStars(LevelStars);
        GameData.IncreaseStarMultipleCount(1);
        Manager?.ExitPopUp();
        DecideWhereToGo();
        ScreenEvents.Track("MULTI_NORMAL");
    }

    public void OnMultipleClaimClicked()
    {
        if (didGetStars || _busy || Manager?.TopPopup != this) return;
        _busy = true;
        // Freezes the needle before the video, so the multiplier read afterwards is the one the
        // player stopped on.
        Tween.PauseTweensWithId(INDICATOR_ID);
        AdsManager.ShowRewardVideo(VIDEO_PLACEMENT, OnVideoEnded);
    }

    /// <summary>A finished video multiplies the stars by the segment the needle stopped on; otherwise it swings on.</summary>
    internal void OnVideoEnded(bool completed)
    {
        if (!completed)
        {
            _busy = false;
            Tween.PlayTweensWithId(INDICATOR_ID);
            return;
        }
        Manager?.EnableShield();
        int m = StarGauge.MultiplierAt(Indicator.AnchoredPosition.X, Limit.Y, log: true);
        // Taken once, so the stored sum and the animation use the same number.
        int stars = LevelStars;
        PlayerPrefs.WriteTogether(() =>
        {
            GameData.IncreaseStarChestProgress(m * stars);
            GameData.ClearPendingLevelStars();
            GameData.ResetStarMultipleCount();
        });
        ResultFlow.ClaimedStars(m * stars);
        foreach (var name in VideoClaimEvents(m)) ScreenEvents.Track(name);
        didGetStars = true;
        StartRoutine(StarAnimation(stars, m));
    }

    /// <summary>The events of a video claim at multiplier m; a claim at ×3 also counts toward "StarVideo3_".</summary>
    public static List<string> VideoClaimEvents(int m)
    {
        var events = new List<string>();
        if (m is 3 or 4 or 5) events.Add("ua_claim_star_video_" + m.ToString(CultureInfo.InvariantCulture));
        if (m == 3)
        {
            // Counted at ×3 only, and raised even when no milestone event is added.
            int c = PlayerPrefs.GetInt(STAR_VIDEO_3_COUNT, 0);
            PlayerPrefs.SetInt(STAR_VIDEO_3_COUNT, c + 1);
            if (Array.IndexOf(StarVideo3Milestones, c) >= 0) events.Add("StarVideo3_" + (c + 1).ToString(CultureInfo.InvariantCulture));
        }
        return events;
    }

    private IEnumerator StarAnimation(int stars, int m)
    {
        Manager?.EnableShield();
        yield return new WaitForUnscaledSeconds(0.01f);
        var target = CoinPart.ToLayer(StarLayer, StarTargetl.CanvasPosition);
        var start = CoinPart.ToLayer(StarLayer, Root.CanvasPosition) + new Vector2(0f, -200f);
        // Star i leaves its scatter point after 0.3 + 0.02 × i seconds and flies for 0.5, so the
        // first lands at 0.8 s and the last at 0.98 s, while the amount is counting up.
        for (int i = 0; i < 10; i++) FlyStar(start, target, i);
        yield return new WaitForUnscaledSeconds(0.7f);
        AudioSystem.playEffect("Sound -009", 1f);
        int end = stars * m;
        int shown = stars;
        float t = 0f;
        while (t < 0.3f)
        {
            // Counts from the plain to the multiplied amount in 0.3 s, for example 12 to 36 at ×3;
            // the text is written only when the whole number changes.
            int value = RewardCard.CountValue(stars, end, t / 0.3f);
            if (value != shown)
            {
                shown = value;
                SetStarText(value);
            }
            yield return null;
            t += Scene.Clock.UnscaledDeltaTime;
        }
        // The loop can end before a frame lands exactly on the end value, so the total is set
        // here.
        SetStarText(end);
        yield return new WaitForUnscaledSeconds(0.6f);
        Manager?.DisableShield();
        Manager?.ExitPopUp();
        DecideWhereToGo();
    }

    private void FlyStar(Vector2 start, Vector2 target, int i)
    {
        // Landed stars are switched off, which marks them free for reuse; a new one is made only
        // when none is free.
        var star = _starPool.Find(s => !s.GameObject.ActiveSelf);
        if (star is null)
        {
            star = Widgets.Icon(StarLayer, "icon_star", 90f);
            star.GameObject.Name = "FlyingStar";
            _starPool.Add(star);
        }
        star.GameObject.SetActive(true);
        var rt = star.RectTransform;
        rt.Place(Vector2.Zero, new Vector2(90f, 90f), start, new Vector2(0.5f, 0.5f));
        rt.LocalScale = Vector3.One;
        var scatter = start + new Vector2(GameRandom.Range(-150, 150), GameRandom.Range(-150, 150));
        rt.TweenAnchorPos(scatter, 0.3f).SetUnscaled();
        // The delay is at least the 0.3 s of the scatter move, so the two tweens don't pull at the
        // position together.
        rt.TweenAnchorPos(target + new Vector2(-20f, 0f), 0.5f).SetDelay(0.3f + 0.02f * i).SetEase(Ease.InBack).SetUnscaled()
            .OnComplete(() =>
            {
                VibrateManager.Haptic(HapticImpact.Light);
                star.GameObject.SetActive(false);
            });
    }

    private void SetStarText(int value) => TextStarQuanlity.Text = value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The clear screen, or the new-pack progress screen when a pack is due.</summary>
    public static string DecideWhereToGo() => ResultFlow.DecideWhereToGo();
}
